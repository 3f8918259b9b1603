namespace Tamsel.Engine.Rendering;

// What the scenes show, name, set aside and leave: which pixels are made ahead, kept, set aside or let go.
internal sealed partial class RasterCache
{
    /// <summary>
    /// A scene that replaces the others is on its way: the pictures that loads name from now on are its own, whether or
    /// not it shows them at once.
    /// </summary>
    /// <param name="scene">Its name: what an earlier visit of it set aside stays so when it names it again.</param>
    public void BeginScene(string scene)
    {
        lock (_gate)
        {
            _loading = scene;
            _named.Clear();
            _namedHeld.Clear();
            _partsLeft.Clear();
            _againOnReading.Clear();
        }
    }

    /// <summary>
    /// A load names the picture at this path, which its scene may show. Pixels of it that a scene left behind had are
    /// made again by the workers, as they were before they were let go: the loader opens a picture only once, and the
    /// scene that names it again would otherwise make them on the frame loop as it shows it. Those that an earlier
    /// visit of the same scene set aside stay so, for its parts to make them ahead as they are about to show
    /// (<see cref="MakeAhead"/>): a dish made again the final effect and the overlays of the dish before, some 70 MB
    /// at full HD, only to set them aside in its first frames, and the map every lot far from the camera.
    /// </summary>
    /// <param name="held">
    /// The share of its size that the load shows it at most, as a visitor's card, or zero. Pixels larger than that stay
    /// remembered for a scene that shows it larger: after the map, whose lots show the visitors at the window's size,
    /// each restaurant made every visitor so beside its card's own, some 30 MB at full HD that nothing drew.
    /// </param>
    /// <param name="isSizeKnown">
    /// False for a load that cannot tell, as a rig's reading of the parts of its picture: it shows the picture as large
    /// as the scene's loads said before, which had its whole look-ahead named at the card's share. Taken at the
    /// window's size, it made the visitors at full size again beside their cards after all.
    /// </param>
    public void Name(string path, float held = 0, bool isSizeKnown = true)
    {
        if (WindowDensity <= 0)
            return;

        List<Variant> again;
        SvgTexture? texture;
        lock (_gate)
        {
            _named[path] = ++_namings;
            if (!isSizeKnown)
                held = _namedHeld.GetValueOrDefault(path);
            else
                _namedHeld[path] =
                    held > 0 && _namedHeld.TryGetValue(path, out var before) ? Together(before, held) : held;
            if (!_letGo.TryGetValue(path, out var variants))
                return;

            // A picture that was collected once nothing held it has its pixels made again as it is read again.
            if (!variants[0].Picture.TryGetTarget(out texture))
            {
                if (_heldBack.Value is not { IsHolding: true })
                    _againOnReading.Add(path);
                return;
            }
            if (IsHeldBack(texture))
                return;
            again = TakeAgain(texture, variants, held);
        }
        foreach (var (_, scale, isWhole, part, _) in again)
            Queue(Use(texture, scale, isWhole, part));
    }

    // Those set aside by an earlier visit of the scene loaded now stay remembered, and so do those larger than the load
    // shows; the rest are taken, to be made again.
    private List<Variant> TakeAgain(SvgTexture texture, List<Variant> variants, float held)
    {
        var largest = held > 0 ? texture.ScaleShownAt(held, WindowDensity) : float.PositiveInfinity;
        (List<Variant> again, List<Variant> stay) = ([], []);
        foreach (var variant in variants)
            (variant.AsideIn == _loading || variant.Scale > largest ? stay : again).Add(variant);
        if (stay.Count == 0)
            _letGo.Remove(texture.Path);
        else
            _letGo[texture.Path] = stay;
        return again;
    }

    /// <summary>
    /// A picture is read again after the one read before it at its path was collected: it stands in for that one, and
    /// has the pixels made again that a load of this scene named of that one.
    /// </summary>
    /// <param name="isShown">False where what reads it does not show it: its pixels wait for a load that does.</param>
    public void ReadAgain(SvgTexture texture, bool isShown)
    {
        List<Variant> again = [];
        lock (_gate)
        {
            if (!_letGo.TryGetValue(texture.Path, out var variants))
                return;

            variants[0].Picture.SetTarget(texture);
            if (isShown && !IsHeldBack(texture) && _againOnReading.Remove(texture.Path))
                again = TakeAgain(texture, variants, _namedHeld.GetValueOrDefault(texture.Path));
        }
        foreach (var (_, scale, isWhole, part, _) in again)
            Queue(Use(texture, scale, isWhole, part));
    }

    // The share that two loads show a picture at together: the larger, or none where either shows it at full size.
    private static float Together(float before, float held) => before > 0 ? MathF.Max(before, held) : 0;

    /// <summary>
    /// A scene has replaced the others; the next frame drawn tells which pictures it shows. The parts that it sets aside
    /// from now on are its own, also while the next scene is loaded behind it.
    /// </summary>
    public void SceneEntered(string scene)
    {
        lock (_gate)
        {
            _setAsideInLeft = (_entered, [.. _setAsideInVisit]);
            _setAsideInVisit.Clear();
            _entered = scene;
            _hasSceneEntered = WindowDensity > 0;
        }
    }

    /// <summary>
    /// A part of a scene has gone, as a dish's step does, or is set aside until later: the next frame drawn tells which
    /// of the pictures that it showed are still shown. Those that a load named after <paramref name="namedSince"/> stay.
    /// </summary>
    /// <param name="isSetAside">
    /// The part stays, hidden, as a dish's final effect does until the last step: its pictures go unless an active
    /// renderer may show them, also those still being made, and <see cref="MakeAhead"/> makes them again as they were.
    /// </param>
    public void PartLeft(IEnumerable<Texture> pictures, long namedSince, bool isSetAside = false)
    {
        if (WindowDensity <= 0)
            return;

        var own = pictures.OfType<SvgTexture>().ToHashSet();
        lock (_gate)
            _partsLeft.Add(new(own, namedSince, isSetAside ? _entered : null));
    }

    /// <summary>
    /// Has the workers make the pixels of pictures that the cache holds none of, as a part of the scene that is about to
    /// show needs them: those that were let go as they were, others as a load would have made them ahead.
    /// </summary>
    /// <returns>Whether those pixels are all made.</returns>
    public Func<bool> MakeAhead(IEnumerable<Texture> pictures)
    {
        if (WindowDensity <= 0)
            return static () => true;

        var queued = new List<Kept>();
        foreach (var texture in pictures.OfType<SvgTexture>().Distinct())
        {
            List<Variant>? again;
            lock (_gate)
            {
                if (_kept.TryGetValue(texture, out var all) && all.Count > 0)
                    continue;
                _letGo.Remove(texture.Path, out again);
            }
            var ahead = new Variant(new(texture), texture.AheadScale(WindowDensity), false, ShownPart(texture), null);
            foreach (var (_, scale, isWhole, part, _) in again ?? [ahead])
                queued.Add(Use(texture, scale, isWhole, part));
        }
        queued.ForEach(Queue);
        return () => queued.TrueForAll(static kept => kept.IsMade || kept.IsForgotten);
    }

    /// <summary>
    /// From now on in this flow of work and the work that it starts, the pictures that loads open or name get no
    /// pixels: they are listed, for <see cref="MakeAhead"/> to have them made as what shows them is about to.
    /// </summary>
    public PicturesHeldBack HoldBack() => _heldBack.Value = new PicturesHeldBack();

    // Listed, rather than made, by a load that holds its pixels back.
    private bool IsHeldBack(SvgTexture texture)
    {
        if (_heldBack.Value is not { IsHolding: true } heldBack)
            return false;

        heldBack.Add(texture);
        return true;
    }

    /// <summary>
    /// The parts that have gone since this was last asked, each with the mark of the names that it spares; null if none
    /// has.
    /// </summary>
    public List<PartLeaving>? TakePartsLeft()
    {
        lock (_gate)
        {
            if (_partsLeft.Count == 0)
                return null;

            var parts = _partsLeft.ToList();
            _partsLeft.Clear();
            return parts;
        }
    }

    /// <summary>Has a scene replaced the others since this was last asked?</summary>
    public bool TakeSceneEntered()
    {
        lock (_gate)
        {
            var hasEntered = _hasSceneEntered;
            _hasSceneEntered = false;
            return hasEntered;
        }
    }

    /// <summary>
    /// Called with the first frame drawn after a scene replaced the others: forgets the pixels of the pictures that
    /// the scenes left behind, those that neither that frame used, nor a renderer that is still there may show, nor a
    /// load of the new scene named. Kept to the budget instead, they stayed until newer pictures pushed them out: a
    /// dish held the restaurant's table and icons, the restaurant the last dish's steps, some 30 MB at full HD, and
    /// pushed out for them pictures that the scene had made ahead and not yet shown, which the frame loop then made
    /// again.
    /// </summary>
    /// <param name="usedSince">What <see cref="Uses"/> was as the frame began.</param>
    /// <param name="shown">The pictures of the renderers in the scenes.</param>
    public void LetGoOfScenesLeft(long usedSince, IEnumerable<Texture> shown)
    {
        var wanted = shown.OfType<SvgTexture>().ToHashSet();
        lock (_gate)
        {
            // A part that the new scene set aside as it began is taken with the next frame.
            _partsLeft.RemoveAll(static part => !part.IsSetAside);
            foreach (var (texture, all) in _kept)
            {
                if (wanted.Contains(texture) || _named.ContainsKey(texture.Path))
                    continue;
                LetGo(
                    texture,
                    all,
                    usedSince,
                    _setAsideInLeft.Pictures.Contains(texture) ? _setAsideInLeft.Scene : null
                );
                // What was let go is remembered, to be made again as it was, but holds the picture only weakly; nor
                // does the picture hold its drawing, which is recorded again if a later scene has it made. Some 200
                // drawings of pictures that no scene showed any more stayed in the workers' heap after ten dishes.
                if (all.Count == 0)
                    texture.LetGoOfRecording();
            }
            _setAsideInLeft = ("", []);
            ForgetBare();
        }
    }

    // A picture that no pixels are kept of any more is not held for them either: its file, drawing and model go once
    // nothing else has it, as the scene that showed it has gone. Some 800 stayed after a round of eleven scenes.
    private void ForgetBare()
    {
        foreach (
            var texture in _kept.Where(static pair => pair.Value.Count == 0).Select(static pair => pair.Key).ToList()
        )
        {
            _kept.Remove(texture);
            NoteNoLongerKept(texture);
        }
    }

    /// <summary>
    /// A renderer shows the picture at the size that it is held at, which its pixels are made at too. Larger pixels
    /// that were only asked for ahead and are not made yet are not kept: what shows the picture larger has them made.
    /// </summary>
    public void Hold(SvgTexture texture, float scale)
    {
        if (WindowDensity <= 0)
            return;

        lock (_gate)
        {
            _held.Add((texture, _uses));
            _framesHeld = 0;
            if (_kept.TryGetValue(texture, out var all))
            {
                foreach (var kept in all.FindAll(kept => kept.Scale > scale && !kept.WasDrawn && !kept.IsMade))
                    Forget(all, kept);
            }
        }
        Queue(UseAhead(texture, scale));
    }

    /// <summary>
    /// Counts a frame drawn, and answers true once the pictures held lately have been so for long enough that what shows
    /// them larger would have drawn them.
    /// </summary>
    public bool TakeHeldSettled()
    {
        lock (_gate)
            return _held.Count > 0 && ++_framesHeld >= FramesToSettleHeld;
    }

    /// <summary>
    /// Forgets the pixels that the pictures held lately got at the window's size as they opened, where nothing drew them
    /// since and no active renderer may show them: those that show them, show them at the size they are held at. These
    /// are not made again by a later load, and those that a worker is still making are dropped once made.
    /// </summary>
    /// <param name="active">The pictures of the active renderers in the scenes.</param>
    public void LetGoOfLargerThanHeld(IEnumerable<Texture> active)
    {
        var activeNow = active.OfType<SvgTexture>().ToHashSet();
        lock (_gate)
        {
            foreach (var (texture, usedBefore) in _held)
            {
                if (!activeNow.Contains(texture) && _kept.TryGetValue(texture, out var all))
                    ForgetLarger(all, texture.HeldScale(WindowDensity), usedBefore);
            }
            _held.Clear();
        }
    }

    private void ForgetLarger(List<Kept> all, float held, long usedSince)
    {
        foreach (var kept in all.FindAll(kept => kept.Scale > held && kept.LastUse <= usedSince))
            Forget(all, kept);
    }

    /// <summary>
    /// Called with the first frame drawn after parts of a scene have gone: forgets the pixels of the pictures that they
    /// showed, but not of those that this frame used, a renderer that is still there may show, or a load named after
    /// the part's mark. Between two steps of a dish the pictures of those before stayed until the budget pushed them
    /// out: by a dish's final effect, the cache held some 20 MB more at full HD, and was full.
    /// </summary>
    /// <param name="usedSince">What <see cref="Uses"/> was as the frame began.</param>
    /// <param name="shown">The pictures of the renderers in the scenes.</param>
    /// <param name="active">The pictures of the active renderers in the scenes, which parts set aside spare.</param>
    public void LetGoOfPartsLeft(
        List<PartLeaving> parts,
        long usedSince,
        IEnumerable<Texture> shown,
        IEnumerable<Texture> active
    )
    {
        var wanted = shown.OfType<SvgTexture>().ToHashSet();
        var activeNow = parts.Exists(part => part.IsSetAside) ? active.OfType<SvgTexture>().ToHashSet() : [];
        lock (_gate)
        {
            foreach (var (pictures, namedSince, asideIn) in parts)
            {
                foreach (var texture in pictures)
                {
                    var isNamed = _named.TryGetValue(texture.Path, out var naming) && naming > namedSince;
                    var isShown = (asideIn is null ? wanted : activeNow).Contains(texture);
                    if (isShown || isNamed || !_kept.TryGetValue(texture, out var all))
                        continue;
                    if (asideIn is not null)
                        SetAside(texture, all, usedSince, asideIn);
                    else
                        LetGo(texture, all, usedSince, _setAsideInVisit.Contains(texture) ? _entered : null);
                }
            }
        }
    }

    // All its pixels go, made or still being made, and are remembered, to be made again when the part is about to show.
    private void SetAside(SvgTexture texture, List<Kept> all, long usedSince, string scene)
    {
        if (scene == _entered)
            _setAsideInVisit.Add(texture);
        foreach (var kept in all.FindAll(kept => kept.LastUse <= usedSince))
        {
            Forget(all, kept);
            Remember(texture, kept, asideIn: scene);
        }
    }

    // What was let go, to be made again as it was when a scene asks for the picture, or set aside by a part of the
    // scene named, to be made again when that part is about to show. Pixels made again as they were and let go again
    // are remembered once: a part set aside at every visit, made again as it showed, added its pictures' ways once
    // more each time, some 125 pictures with twenty or more after thirty dishes.
    private void Remember(SvgTexture texture, Kept kept, string? asideIn)
    {
        if (!_letGo.TryGetValue(texture.Path, out var variants))
            _letGo[texture.Path] = variants = [];
        var picture = variants is [var first, ..] ? first.Picture : new WeakReference<SvgTexture>(texture);
        var variant = new Variant(picture, kept.Scale, kept.IsWhole, kept.ShownPart, asideIn);
        if (!variants.Contains(variant))
            variants.Add(variant);
    }

    // Pixels that a worker is still making are left to the budget. A load that names the picture again has the
    // workers make those let go that something drew. Those made ahead for a scene that never showed them, as the
    // kitchenware of the steps that a dish did not have, were made again by every later scene that named them, some
    // 20 MB in a dish at full HD; now they are made as any picture is, by a load whose own file names them, or as they
    // are first drawn. A picture that a part of the scene had set aside before it showed, as a dish's final effect, is
    // remembered as set aside by that scene: its next visit sets the part aside again as it begins, and makes it ahead
    // as it is about to show.
    private void LetGo(SvgTexture texture, List<Kept> all, long usedSince, string? asideIn)
    {
        foreach (var kept in all.FindAll(kept => kept.LastUse <= usedSince && kept.Bytes > 0))
        {
            Forget(all, kept);
            if (kept.WasDrawn)
                Remember(texture, kept, asideIn);
        }
    }

    private bool IsSetAsideHere(SvgTexture texture)
    {
        lock (_gate)
        {
            return _letGo.TryGetValue(texture.Path, out var variants)
                && variants.Exists(variant => variant.AsideIn == _loading)
                && !(_kept.TryGetValue(texture, out var all) && all.Count > 0);
        }
    }
}
