/*
 * Runs one tap-to-hop step, from showing an ingredient to handing on the result. BeginToCook sets
 * the pictures and the landing place, then listens for touches; a touch inside the touch area
 * starts HopAsync, and a miss is reported as wrong. The finished hop and a skip both save a
 * snapshot before the ending is invoked. Both also read _landing, so it has to be set before
 * either can run.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Template;

/// <summary>The smallest whole mechanic, to be copied: a tap makes an ingredient hop onto what was made so far.</summary>
public sealed class MechanicTemplate : GameMechanic<MechanicData, MechanicTemplateSounds>
{
    private const float BoardFadeSeconds = 2;
    private const float HopHeight = 2.5f;
    private const float HopSeconds = 0.7f;

    [Authored]
    private SpriteRenderer _board = null!;

    [Authored]
    private SpriteRenderer _item = null!;

    [Authored]
    private Collider _touchArea = null!;

    [Authored]
    private ParticleEmitter _stars = null!;

    private Vector2 _landing;

    /// <summary>What waits to be tapped.</summary>
    public Node Item => _item.Node;

    public override void Init(MechanicData data, MechanicSounds? sounds)
    {
        base.Init(data, sounds);
        MechanicTemplateLog.Initialised(data.Type);
    }

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        // The first ingredient alone is used, and it needs a picture: a null or empty list, or a
        // ViewCount of 0, gives up before touches are listened for.
        if (ingredients is not [{ ViewCount: > 0 } ingredient, ..])
        {
            GiveUp("There is no ingredient to show.");
            return;
        }

        _landing = ingredient.InitialPosition.XY;
        _item.Sprite = PackManager.GetSprite(ingredient.View);
        _board.Sprite = Kitchenware.CuttingBoard;
        _board.Fade(1, BoardFadeSeconds).From(0);
        Input?.Node.Active = true;
        InputController.OnHold += OnHold;
        OfferHints(Hint.Tap([Item]));
    }

    protected override void OnSkip()
    {
        // A skip may come in mid-hop, so the jump is stopped first; otherwise it would go on
        // moving the item after it is put in place.
        Item.KillTweens();
        Item.XY = _landing;
        SaveResult();
        InvokeEnding();
    }

    public override void EndToCook()
    {
        MechanicTemplateLog.Ending();
        Input?.Destroy();
        base.EndToCook();
    }

    /// <summary>Ends the step with its result as it is.</summary>
    public void Finish() => InvokeEnding();

    private void OnHold(Vector2 screenPoint)
    {
        if (_touchArea.Contains(Camera.Main.ScreenToWorld(screenPoint).XY))
            HopAsync().Forget();
        else
        {
            MechanicTemplateLog.Missed();
            ReportWrong();
        }
    }

    private async Task HopAsync()
    {
        // Detached before the first await, so that a second tap cannot start another hop.
        InputController.OnHold -= OnHold;
        MechanicTemplateLog.Hopping();
        Hints.DisableAllHints();
        Sounds.HopSound.Play(this);
        await Item.Jump(_landing, HopHeight, HopSeconds).Until(Token);

        Sounds.LandSound.Play(this);
        Common.AllFinishSound.Play(this);
        _stars.Spawn(Item.Position);
        SaveResult();
        InitDelay(DelayBeforeTransition, Finish).Forget();
    }

    private void SaveResult() => SnapshotIntoResult(Input?.Node, Item);
}
