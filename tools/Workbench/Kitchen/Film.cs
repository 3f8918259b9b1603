using Tamsel.Cooking.Mechanics.Cutting;
using Tamsel.Cooking.Mechanics.Painting;
using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Cooking.Session;
using Tamsel.Workbench.Play;

namespace Tamsel.Workbench.Kitchen;

/// <summary>Pictures of a dish being cooked: a row for each step, then the final effect and the saved photograph.</summary>
public sealed class Film(HeadlessGame game, DishFile recipe)
{
    private const float EntranceSeconds = 1;
    private const float HintPatience = 12;
    private const float HandPatience = 10;
    private const float HintSeconds = 0.8f;
    private const float CalmPatience = 2;
    private const float FinalEffectInterval = 1.5f;
    private const int FinalEffectPictures = 3;
    private const int FirstCandidateInterval = 15;
    private const int MostCandidates = 12;
    private const float SettleSeconds = 0.35f;

    private readonly FilmPages _pages = new();
    private readonly WayShown _way = new(game);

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

    /// <summary>The label of every picture, row after row.</summary>
    public IEnumerable<string> Labels => _pages.Labels;

    public void Save(string folder) => _pages.Save(folder, recipe.Name, (int)(Screen.Height * Scale));

    private void ShootStep(Cook cook, ICookable step)
    {
        _pages.BeginRow();
        var (opened, label) = (Time.Now, $"{cook.Session.StepIndex} {step.Type}");
        if (IsChoosing(step))
        {
            ShootChoosing(cook, step, label, opened);
            return;
        }

        // A child plays as soon as the step lets it: the finger is held there while the film waits for the hint, and
        // that wait is not counted as play.
        byte[]? entrance = null;
        void TakeEntrance()
        {
            if (entrance is null && Time.Now - opened >= EntranceSeconds)
                entrance = Frame();
        }
        void ShootEntrance()
        {
            game.TryWaitUntil(() => entrance is not null || step.HasEnded, EntranceSeconds);
            game.Stepped -= TakeEntrance;
            _pages.Add(label, entrance ?? Frame());
            ShootWaiting(step, since: opened, label: "");
        }

        game.Stepped += TakeEntrance;
        cook.Hand.HoldBeforePress(ShootEntrance);
        ShootPlay(
            cook,
            step,
            beforeEnd: () =>
            {
                if (cook.Hand.ReleaseHold())
                    ShootEntrance();
            }
        );
    }

    // A step that asks first for a choice shows the way of its gesture only once the choice is made.
    private void ShootChoosing(Cook cook, ICookable step, string label, float opened)
    {
        game.TryWaitUntil(() => step.HasEnded, EntranceSeconds);
        _pages.Add(label, Frame());
        ShootWaiting(step, since: opened, label: "");
        if (!step.HasEnded)
        {
            cook.PlayUntil(() => !IsChoosing(step));
            var chosen = Time.Now;
            game.TryWaitUntil(() => WayShown.Of(step) is null || step.HasEnded, CalmPatience);
            ShootWaiting(step, since: chosen, label: "chosen: ");
        }
        if (!step.HasEnded)
            ShootPlay(cook, step, beforeEnd: () => { });
    }

    /// <summary>What a child who waits without touching sees, and how long after it began to wait.</summary>
    private void ShootWaiting(ICookable step, float since, string label)
    {
        using var watching = _way.Watch(step, since);
        // Some hints swell the things to touch before the hand shows how; the picture waits for the hand.
        game.TryWaitUntil(() => watching.Waited.Way is not null || step.HasEnded, HintPatience);
        // A way shown by a swell or a pulse comes and goes: the picture is of the moment it shows.
        var shown = watching.Waited.Way is null ? null : Frame();
        game.TryWaitUntil(() => watching.Waited.HandAfter is not null || step.HasEnded, HandPatience);
        game.TryWaitUntil(() => step.HasEnded, HintSeconds);
        var (way, hinted, handed) = (watching.Waited.Way, watching.Waited.ShownAfter, watching.Waited.HandAfter);
        _pages.Add(
            label
                + (way, handed) switch
                {
                    (null or WayShown.ServiceHint, { } hand) => $"hand after {hand:0.0} s",
                    ({ } seen, { } hand) => $"{seen} after {hinted:0.0} s, hand after {hand:0.0} s",
                    ({ } seen, _) => $"{seen} after {hinted:0.0} s, no hand",
                    _ => "NO HINT",
                },
            handed is null && shown is not null ? shown : Frame()
        );
    }

    /// <summary>
    /// Nobody knows the middle of a step before its end, so pictures are taken all along, ever more thinly. A painting
    /// step gets the middle of each of its rounds, so that every spread is seen being painted.
    /// </summary>
    /// <param name="beforeEnd">Adds the pictures that come before the step's middle, if the play has not.</param>
    private void ShootPlay(Cook cook, ICookable step, Action beforeEnd)
    {
        List<(int Round, bool IsTouched, byte[] Png)> candidates = [];
        var (frames, interval, round, painted) = (0, FirstCandidateInterval, 0, (Sprite?)null);
        var cuts = new CutWatch(game, step);
        byte[]? brushed = null;
        game.Stepped += TakeCandidate;
        try
        {
            cook.PlayStep();
        }
        finally
        {
            game.Stepped -= TakeCandidate;
            beforeEnd();
            var rounds = candidates.GroupBy(candidate => candidate.Round).ToList();
            if (rounds.Count < 2)
                _pages.Add("midway", PickMiddle(candidates) ?? Frame());
            else
            {
                foreach (var (index, pictures) in rounds.Index())
                    _pages.Add($"midway, round {index + 1}", PickMiddle([.. pictures])!);
            }
            foreach (var (label, png) in cuts.Cut)
                _pages.Add(label, png);
            if (brushed is not null)
                _pages.Add("painted", brushed);
            _pages.Add(step.HasEnded ? $"end, {cook.Played[^1].Seconds:0.0} s" : "STUCK", Frame());
        }

        void TakeCandidate()
        {
            if (cook.Hand.IsHeld)
                return;

            cuts.Watch(Frame);
            // The brush step shows the whole picture revealed for a moment, before everything slides off.
            if (step is FastBrush { State: FastBrushGameState.Done } && brushed is null)
                brushed = Frame();
            // Another picture on the surface begins a round; the pause before it belongs to the round before.
            if (step is Drawing { PaintableShape.Sprite: { } picture } && picture != painted)
                (round, painted) = (painted is null ? round : round + 1, picture);
            if (++frames % interval != 0)
                return;

            candidates.Add((round, cook.Hand.IsDown, Frame()));
            if (candidates.Count == MostCandidates)
                (candidates, interval) = ([.. candidates.Where((_, index) => index % 2 == 1)], interval * 2);
        }
    }

    /// <summary>
    /// The middle of the gesture, or of the whole step if that is only taps and waiting. Of two middles the later is
    /// taken: a short stroke may leave only its first and last moments, and the first is the finger just down.
    /// </summary>
    private static byte[]? PickMiddle(List<(int Round, bool IsTouched, byte[] Png)> candidates)
    {
        var pool = candidates.FindAll(candidate => candidate.IsTouched) is [_, _, ..] touched ? touched : candidates;
        return pool.Count > 0 ? pool[pool.Count / 2].Png : null;
    }

    private static bool IsChoosing(ICookable step) => step is MakeAShape { IsShapeSet: false };

    private byte[] Frame()
    {
        var picture = game.Picture(Scale);
        picture.Destroy();
        return picture.EncodePng();
    }

    /// <summary>
    /// Each ingredient of a slicing step as it lies cut, before its pieces fly off, so that the count of the pieces
    /// can be held against what the next step lays.
    /// </summary>
    private sealed class CutWatch(HeadlessGame game, ICookable step)
    {
        private (int Pieces, float Since, byte[]? Png) _last;

        public List<(string Label, byte[] Png)> Cut { get; } = [];

        public void Watch(Func<byte[]> frame)
        {
            if (step is not Slice)
                return;

            var pieces = game.App.Scenes.FindAll<Engine.Slicing.Sliceable>().Count;
            if (pieces > _last.Pieces)
                _last = (pieces, Time.Now, null);
            else if (pieces < _last.Pieces)
            {
                if (_last is { Pieces: > 1, Png: { } png })
                    Cut.Add(($"cut in {_last.Pieces}", png));
                _last = (pieces, Time.Now, null);
            }
            else if (_last is { Pieces: > 1, Png: null } && Time.Now - _last.Since >= SettleSeconds)
                _last.Png = frame();
        }
    }
}
