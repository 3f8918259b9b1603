/*
 * Checks how the map announces new things: a wrapped restaurant, arrows towards untried dishes,
 * and a glowing badge. The first three tests play the whole map and prepare gifts, dishes and
 * progress before OpenMap, as the map is expected to show them on opening. The last two place a
 * single component in a small scene written as YAML and let fractions of a second pass, to catch
 * each phase of its animation.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hub;
using Tamsel.Toolkit.Motion;

namespace Tamsel.Tests.Cooking.Hub;

public class MapNewsTests
{
    [Fact]
    public void A_gift_opens_into_its_restaurant_and_is_never_wrapped_again()
    {
        using var game = new TestGame();
        game.ComeFrom(PackType.Icecream);
        game.OpenMap();
        var lot = game.Lot(PackType.Icecream);
        // A wrapped restaurant is there but scaled to nothing; the same part is expected at full
        // scale when the map opens again.
        Assert.Equal(Vector2.Zero, lot.RestaurantParts[0].LocalScale);

        game.Finger.Tap(lot.Node);
        game.Finger.Tap(lot.Node);
        game.WaitForScene("CharacterScene");
        // Looks only for this one sound among all that were heard: two quick taps may open the box
        // once.
        Assert.Single(game.Heard, "gift");
        Assert.Equal(PackType.Icecream, ControllerProgressData.GetInstance().GetCurrentPackType());

        game.OpenMap();
        Assert.Null(game.App.Scenes.Find<Present>());
        Assert.Equal(Vector2.One, game.Lot(PackType.Icecream).RestaurantParts[0].LocalScale);
    }

    // Once tapped, a box opens: leaving the map within the half opening does not take the opening back, nor does the
    // growth of a restaurant that has gone with the map fault.
    [Fact]
    public void A_tapped_gift_opens_even_if_the_map_is_left_at_once()
    {
        using var game = new TestGame();
        game.ComeFrom(PackType.Icecream);
        game.OpenMap();
        var present = game.Find<Present>();
        var opened = 0;
        present.OnClickAction += () => opened++;

        game.Finger.Tap(present.Node);
        // The box is still there straight after the tap, which proves that the scene below is
        // opened in the midst of the opening.
        Assert.True(present.Node.IsAlive());
        game.Open("CharacterScene");
        game.Wait(1);

        Assert.False(present.Node.IsAlive());
        Assert.Equal(1, opened);
        // Log lines that mention a sound are let through; any other warning or error fails the
        // test.
        Assert.DoesNotContain(game.Logged, line => line.Level >= LogLevel.Warning && !line.Message.Contains("sound"));
    }

    [Fact]
    public void The_arrows_lead_to_each_untried_dish_the_right_one_first()
    {
        using var game = new TestGame();
        game.BringNewDishes(DishType.Pepperoni, DishType.SeaPizza, DishType.Owl, DishType.LovePotion);
        DishProgressManager.SaveDishProgress(DishType.SeaPizza, PackType.Pizzeria, 2);
        DishProgressManager.SaveDishProgress(DishType.LovePotion, PackType.Magic, 1);
        game.ComeFrom(PackType.Fastfood);
        game.OpenMap();
        var (left, right) = (game.Find("LeftArrow"), game.Find("RightArrow"));

        // Pizzeria stays marked for Pepperoni although SeaPizza has progress; Magic drops out
        // because its only new dish, LovePotion, has been played.
        Assert.Equal(
            [PackType.Pizzeria, PackType.Kids],
            game.Map.PackItems.Where(lot => lot.Node.Find("Badge") is not null).Select(lot => lot.PackType)
        );
        Assert.Equal(DishType.Pepperoni, game.Map.FindUntriedDish(game.Lot(PackType.Pizzeria)));

        // From Fastfood there is a goal on either side, yet only the right arrow shows. Once the
        // camera stands at Kids, the left one takes over and leads back to Pizzeria.
        foreach (var (shown, hidden, goal) in new[] { (right, left, PackType.Kids), (left, right, PackType.Pizzeria) })
        {
            game.Wait(1.5f);
            Assert.Equal((1, 0), (shown.LocalScale.Y, hidden.LocalScale.Y));
            game.Finger.Tap(shown);
            game.Wait(1);
            Assert.Equal(game.Lot(goal).X, game.Map.CameraX, 1f);
            Assert.NotNull(game.Lot(goal).RestaurantAnimation.Current());
        }
    }

    [Fact]
    public void An_arrow_picture_pops_in_before_it_beckons_and_is_put_away_quickly_or_at_once()
    {
        using var game = TestGame.WithNodes("Arrow: { NewContentArrow: { pulseDelay: 0 } }");
        var arrow = game.Find<NewContentArrow>();
        game.Step(1);
        Assert.Equal((false, Vector2.Zero), (arrow.Node.Active, arrow.Node.LocalScale));

        var showing = arrow.Show(CancellationToken.None);
        game.Wait(0.2f);
        // At 0.2 s the arrow is still popping in, so its pulse must not run yet; by 0.5 s Show has
        // completed and the pulse has begun.
        Assert.False(arrow.IsPlaying);
        game.Wait(0.3f);
        Assert.True(showing.IsCompletedSuccessfully);
        Assert.True(arrow.IsPlaying);

        var hiding = arrow.Hide(CancellationToken.None);
        game.Wait(0.15f);
        // Hiding takes time as well: the node is still active after 0.15 s and is gone by 0.35 s.
        Assert.True(arrow.Node.Active);
        game.Wait(0.2f);
        Assert.Equal(
            (true, false, 0f, false),
            (hiding.IsCompletedSuccessfully, arrow.Node.Active, arrow.Node.LocalScale.X, arrow.IsPlaying)
        );

        arrow.Show(CancellationToken.None).Forget();
        game.Wait(0.6f);
        // Nothing is awaited before the assertion, so the arrow must be gone by the time this call
        // returns.
        arrow.HideInstantly();
        Assert.Equal((false, false), (arrow.Node.Active, arrow.IsPlaying));
    }

    [Fact]
    public void A_download_badge_glows_from_its_gradient_and_then_from_its_background()
    {
        using var game = TestGame.WithNodes(
            """
            Badge:
              PackStatus:
                download: /ui/badge-download.svg
                progress: /ui/hand.svg#ring
                statusIcon: Icon
                packGradient: Glow
                packGradientSprite: /ui/badge-new.svg
                bgPulse: .
                gradientPulse: Glow
              Pulse: { pulseDelay: 0 }
              children:
                Icon: { Image: {} }
                Glow: { Image: {}, Pulse: { pulseDelay: 0 } }
            """
        );
        var badge = game.Find<PackStatus>();
        // In the YAML, bgPulse points at the badge's own node and gradientPulse at its child Glow,
        // hence the two places where the pulses are looked up.
        var (background, gradient) = (badge.Node.Require<Pulse>(), game.Find("Glow").Require<Pulse>());
        Assert.Equal("badge-new", game.Find("Glow").Require<Image>().Sprite?.Name);
        game.Step(1);
        // Stopped first, so that Show starts from rest whatever the first frame set going.
        badge.Stop();

        badge.Show();
        // The gradient glows at once and the background does not; it joins within the next 0.4 s.
        Assert.Equal((false, true), (background.IsPlaying, gradient.IsPlaying));
        game.Wait(0.4f);
        Assert.True(background.IsPlaying);

        badge.Stop();
        Assert.Equal((false, false), (background.IsPlaying, gradient.IsPlaying));
    }
}
