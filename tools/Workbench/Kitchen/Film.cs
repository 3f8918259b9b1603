using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Painting;
using Tamsel.Cooking.Mechanics.Topping;
using Tamsel.Cooking.Session;
using Tamsel.Workbench.Play;

namespace Tamsel.Workbench.Kitchen;

/// <summary>Pictures of a dish being cooked: a row for each step, then the final effect and the saved photograph.</summary>
internal sealed class Film(HeadlessGame game, DishFile recipe)
{
    private const float EntranceSeconds = 1;
    private const float HintPatience = 12;
    private const float HandPatience = 8;
    private const float HintSeconds = 0.8f;
    private const float FinalEffectInterval = 1.5f;
    private const int FinalEffectPictures = 3;
    private const int FirstCandidateInterval = 15;
    private const int MostCandidates = 12;

    private readonly FilmPages _pages = new();

    private float Scale => (float)FilmPages.CellWidth / Screen.Width;

    public void Shoot(Cook cook)
    {
        while (cook.AwaitStep() is { } step)
            ShootStep(cook, step);

        _pages.BeginRow();
        for (var i = 0; i < FinalEffectPictures && !cook.IsFinished; i++)
        {
            game.TryWaitUntil(() => cook.IsFinished, FinalEffectInterval);
            _pages.Add("final effect", Frame());
        }
        cook.Finish();
        if (DataFiles.ReadBytes(DishPicture.FileOf(recipe.Type)) is { } photograph)
            _pages.Add("photograph", photograph);
    }

    public void Save(string folder) => _pages.Save(folder, recipe.Name, (int)(Screen.Height * Scale));

    private void ShootStep(Cook cook, ICookable step)
    {
        _pages.BeginRow();
        game.TryWaitUntil(() => step.HasEnded, EntranceSeconds);
        _pages.Add($"{cook.Session.StepIndex} {step.Type}", Frame());

        // Some hints swell the things to touch before the hand shows how; the picture waits for the hand.
        var begun = Time.Now - EntranceSeconds;
        game.TryWaitUntil(() => IsHintShowing(step) || step.HasEnded, HintPatience);
        var hinted = IsHintShowing(step) ? Time.Now - begun : (float?)null;
        game.TryWaitUntil(() => IsHandShowing() || step.HasEnded, HandPatience);
        var handed = IsHandShowing() ? Time.Now - begun : (float?)null;
        game.TryWaitUntil(() => step.HasEnded, HintSeconds);
        _pages.Add(
            (hinted, handed) switch
            {
                (_, { } hand) => $"hand after {hand:0.0} s",
                ({ } hint, _) => $"hint after {hint:0.0} s, no hand",
                _ => "NO HINT",
            },
            Frame()
        );
        if (!step.HasEnded)
            ShootPlay(cook, step);
    }

    /// <summary>Nobody knows the middle of a step before its end, so pictures are taken all along, ever more thinly.</summary>
    private void ShootPlay(Cook cook, ICookable step)
    {
        List<(bool IsTouched, byte[] Png)> candidates = [];
        var (frames, interval) = (0, FirstCandidateInterval);
        game.Stepped += TakeCandidate;
        try
        {
            cook.PlayStep();
        }
        finally
        {
            game.Stepped -= TakeCandidate;
            _pages.Add("midway", PickMiddle(candidates) ?? Frame());
            _pages.Add(step.HasEnded ? $"end, {cook.Played[^1].Seconds:0.0} s" : "STUCK", Frame());
        }

        void TakeCandidate()
        {
            if (++frames % interval != 0)
                return;

            candidates.Add((cook.Hand.IsDown, Frame()));
            if (candidates.Count == MostCandidates)
                (candidates, interval) = ([.. candidates.Where((_, index) => index % 2 == 1)], interval * 2);
        }
    }

    /// <summary>The middle of the gesture, or of the whole step if that is only taps and waiting.</summary>
    private static byte[]? PickMiddle(List<(bool IsTouched, byte[] Png)> candidates)
    {
        var pool = candidates.FindAll(candidate => candidate.IsTouched) is [_, _, ..] touched ? touched : candidates;
        return pool.Count > 0 ? pool[(pool.Count - 1) / 2].Png : null;
    }

    private static bool IsHintShowing(ICookable step) =>
        HintsService.Existing is { IsShowing: true } || IsShowingTheWay(step);

    /// <summary>Steps that show the way by themselves, without the hint service: the brush pulses, the cream's pointer.</summary>
    private static bool IsShowingTheWay(ICookable step) =>
        step switch
        {
            FastBrush brush => brush.IsPulsing,
            WhipCream cream => cream.CurrentTracing is { IsReady: true, Pointer.LocalScale.X: > 1.01f },
            _ => false,
        };

    private bool IsHandShowing() => game.App.Scenes.Find<HintCursorViewBase>() is { Node.IsActiveInScene: true };

    private byte[] Frame()
    {
        var picture = game.Picture(Scale);
        picture.Destroy();
        return picture.EncodePng();
    }
}
