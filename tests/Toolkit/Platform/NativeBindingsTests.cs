using Tamsel.Toolkit.Platform;

namespace Tamsel.Tests.Toolkit.Platform;

public sealed class NativeBindingsTests
{
    [Fact]
    public void The_region_is_the_one_that_the_language_names()
    {
        using var game = new TestGame();
        game.Device.Language = "pt-BR";

        Assert.Equal(("pt-BR", "BR"), (MyNativeBindings.GetPrefferedLanguage(), MyNativeBindings.GetLocationCode()));
    }

    [Fact]
    public void The_game_presents_a_level_from_which_notifications_have_their_own_page_and_knows_only_itself()
    {
        using var game = new TestGame();

        Assert.True(MyNativeBindings.getSDKInt() >= MyNativeBindings.GetVersionCode("O"));
        Assert.Equal(MyNativeBindings.GetAndroidApiLevel(), MyNativeBindings.getSDKInt());
        Assert.True(MyNativeBindings.CanOpenApplication(ThisDevice.Identity.Id));
        Assert.False(MyNativeBindings.CanOpenApplication("game.tamsel.unknown"));
    }
}
