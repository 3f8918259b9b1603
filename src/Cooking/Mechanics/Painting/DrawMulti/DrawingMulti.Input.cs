/*
 * Connects the input controller's hold, move and release events to the painting of cookies. A hold
 * first tries the shelf, where the dish allows it, then looks for a cookie and stores its index in
 * _currentlyPaintingCookie. Moves and the release act only while that index is not -1, so a stroke
 * that began beside the cookies paints nothing. Handlers also do nothing while _isInputEnabled is
 * false.
 */
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Painting;

// Fingers: a touch picks a colour or a cookie, and rubbing paints the cookie under it.
public sealed partial class DrawingMulti
{
    private void SetupInputHandlers()
    {
        // The flag keeps the handlers from being added twice, which would run each touch twice.
        if (_isSubscribed)
            return;

        _isSubscribed = true;
        InputController.OnHold += OnTouchDown;
        InputController.OnMove += OnTouchMove;
        InputController.OnRelease += OnTouchRelease;
    }

    private void UnsubscribeInput()
    {
        // Finishing or skipping unsubscribes and Destroy does so again; the second call ends here.
        if (!_isSubscribed)
            return;

        _isSubscribed = false;
        InputController.OnHold -= OnTouchDown;
        InputController.OnMove -= OnTouchMove;
        InputController.OnRelease -= OnTouchRelease;
    }

    private void OnTouchDown(Vector2 screenPosition)
    {
        if (!_isInputEnabled)
            return;

        var world = Camera.Main.ScreenToWorld(screenPosition).XY;
        DrawingMultiLog.Touched(world.WithZ(0), screenPosition, Data.IsManualColorSelection);
        // A touch taken by the shelf stops here, so it cannot also start a cookie lying under the
        // icon.
        if (Data.IsManualColorSelection && PickColor(world))
            return;

        var index = GetCookieAtPosition(world);
        if (index < 0 || _cookies[index].IsPainted)
            return;

        if (_currentlyPaintingCookie >= 0 && _currentlyPaintingCookie != index)
            CheckAndHandlePreviousCookie(_currentlyPaintingCookie);
        // Set before StartPaintingCookie, because the surface's setup compares this index with its
        // own cookie to decide whether the new brush starts active.
        _currentlyPaintingCookie = index;
        StartPaintingCookie(index);
        PaintAt(world);
    }

    /// <summary>Whether the touch was on a colour of the shelf, which is then the active one.</summary>
    private bool PickColor(Vector2 world)
    {
        var index = GetShelfIconAtPosition(world);
        DrawingMultiLog.ShelfIconFound(index);
        if (index < 0 || _shelfIcons[index].IsUsed)
            return false;

        // Logged before the assignment, while _activeColorIndex still holds the old colour.
        DrawingMultiLog.ColorSelected(index, _activeColorIndex, index);
        _activeColorIndex = index;
        HighlightShelfIcon(index);
        UpdateUnfinishedCookiesTexture();
        return true;
    }

    private void OnTouchMove(Vector2 screenPosition)
    {
        if (!_isInputEnabled || _currentlyPaintingCookie < 0)
            return;

        _cookies[_currentlyPaintingCookie].SoundPlayer.OnMove(screenPosition, 0);
        if (InputController.s_isEnabled)
            PaintAt(Camera.Main.ScreenToWorld(screenPosition).XY);
    }

    private void OnTouchRelease(Vector2 screenPosition)
    {
        if (!_isInputEnabled || _currentlyPaintingCookie < 0)
            return;

        var index = _currentlyPaintingCookie;
        // Cleared at once, so a surface that becomes ready after the finger has left keeps its
        // brush off; the local copy serves the lines below.
        _currentlyPaintingCookie = -1;
        SetPaintingEnabled(-1);
        var cookie = _cookies[index];
        cookie.SoundPlayer.OnRelease(screenPosition);
        Sounds.SauceSound.Stop(cookie.SoundPlayer);
        CheckAndHandlePreviousCookie(index);
    }

    /// <summary>The brush of the cookie under the finger goes on with its stroke, once its surface is ready.</summary>
    private void PaintAt(Vector2 world)
    {
        // The brush is null until the surface's setup has made it, and until then a stroke is
        // dropped.
        if (_currentlyPaintingCookie >= 0 && _cookies[_currentlyPaintingCookie].Brush?.Get<Brush>() is { } brush)
            brush.StrokeTo(world);
    }
}
