/*
 * Checks how a store address is split into app id and tokens, and how the screen turns for a store
 * overlay and back.
 */
using Tamsel.Toolkit.MoreApps;
using Tamsel.Toolkit.NativeStore;

namespace Tamsel.Tests.Toolkit.MoreApps;

public sealed class StorePageTests
{
    /// <summary>
    /// Keys ignore case and the last one wins, so CT=new beats ct=old; pt=1=2 has one equals sign
    /// too many and gives an empty token. An id too large for a long, or no address at all, falls
    /// back to the 42 of the settings.
    /// </summary>
    [Theory]
    [InlineData("https://store.example/app/id123456789?ct=a%20b&pt=7", 123456789, "a b", "7")]
    [InlineData("https://store.example/app/id5?ct=old&pt&CT=new&pt=1=2", 5, "new", "")]
    [InlineData("https://store.example/id99999999999999999999999", 42, "", "")]
    [InlineData(null, 42, "", "")]
    public void An_address_gives_its_app_and_tokens(string? url, long id, string campaign, string provider)
    {
        using TestGame game = new(new() { Settings = new() { AppleAppId = "42" } });

        Assert.Equal(new(id, campaign, provider), ShelfExtensions.ParseAppStoreUrl(url));
    }

    [Fact]
    public void An_overlay_turns_the_screen_and_its_closing_puts_the_layout_back()
    {
        using TestGame game = new(new() { Screen = ScreenShape.Phone });
        var rect = new Node("Card").UiRect;
        rect.OwnSize = new Vector2(300, 200);
        using AppStoreHandler bridge = new() { RotateScreen = true };

        game.Await(bridge.SetPortraitModeAsync());
        Assert.True(Screen.IsPortrait);
        // Stands for a layout spoilt while the screen is upright. Closing must bring back the size
        // from before the turn.
        rect.OwnSize = Vector2.One;

        game.Find("AppStoreHandler").Require<ReceiverAnswerFromAppStore>().AppStoreClosed();
        game.Wait(0.5f);
        Assert.False(Screen.IsPortrait);
        Assert.Equal(new Vector2(300, 200), rect.OwnSize);
    }
}
