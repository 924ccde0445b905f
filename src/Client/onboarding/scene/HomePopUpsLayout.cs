/*
 * Builds one popup for each step in the house: a sheet with a bubble, and arrows and marks placed
 * by the same coordinates as the things they point at. Steps reach the extra objects and texts by
 * their position in the lists, so a reordered list needs the same change in its step. Objects that
 * a step reveals later start inactive or sit in a panel of their own.
 */
using static Glimmerock.Onboarding.Scene.TutorialParts;

namespace Glimmerock.Onboarding.Scene;

/// <summary>The popups of the steps in the house. Each step says what the numbers of its extra objects stand for.</summary>
static class HomePopUpsLayout
{
    /// <summary>
    /// Arrow, circles, invisible button and bubble are all placed from this point, so moving it
    /// moves the whole lesson.
    /// </summary>
    static readonly Vector2 WalkingSpot = new(646, 158);

    public static OnboardingGenericPopUp Welcome()
    {
        // The button stays hidden until the step calls ShowButton. Its caption is also listed as
        // extra text 0, so that the step can set it.
        var (message, next) = (Message(), Ui.PrimaryButton("Next", "next").Inactive());
        var place = new Vector2(560, 400);
        return Sheet("Welcome", place, Bubble(Ui.Picture("ui/welcome"), message, next).Placed(place))
            .Add(new OnboardingGenericPopUp { txtMessage = message, button = next, extraTextsToTranslate = [next.Caption] });
    }

    /// <param name="props">Takes the circles and the hand, which fade out after the popup has gone.</param>
    public static OnboardingGenericPopUp TapHere(SceneObject props)
    {
        var (message, arrow) = (Message(), Arrow().Placed(WalkingSpot + new Vector2(0, 48)).Inactive());
        var circles = Ui.Picture("onboarding/tap_circles", 160, 88).Set(static image => image.Fit = ImageFit.Stretch)
            .With(TriggerArea.Over(Rect.Around(Vector2.Zero, new Vector2(24))), new OnboardingCirclesAnimation());
        var hand = TappingHand(out var finger).FadingOn(OnboardingTapHereToGoStep.HandLeaves);
        // The finger carries the tag that OnboardingCirclesAnimation names and a small collider to
        // meet the trigger area in the middle of the circles. The tag and both areas belong
        // together.
        finger.Tagged(OnboardingCirclesAnimation.HandTag).With(Collider.Of(Rect.Around(Vector2.Zero, new Vector2(8))));
        var glow = Ui.Picture("onboarding/spot").Named("Glow");
        // The hand is inside the target but has a trigger of its own, so it can fade before the
        // circles do. The target itself starts inactive.
        var target = Ui.Area("Circles", 0, 0, glow, circles, hand).Placed(WalkingSpot)
            .FadingOn(OnboardingTapHereToGoStep.CirclesLeave);
        props.Containing(target.Inactive());

        var place = WalkingSpot + new Vector2(0, 200);
        // The pictures only show where to tap. This button covers the spot with 144 by 88 units,
        // and its name comes from the step, so that both sides agree on it.
        return Sheet("TapHere", place, Bubble(message).Placed(place), arrow,
                Ui.InvisibleButton(OnboardingTapHereToGoStep.ButtonName).Size(144, 88).Placed(WalkingSpot))
            .Add(new OnboardingGenericPopUp { txtMessage = message, extraObjects = [arrow, target, hand] });
    }

    public static OnboardingGenericPopUp WhatGemsBuy()
    {
        var (message, homeText, looksText) = (Message(), Caption(), Caption());
        var findMore = Ui.Note().Sized(18).Width(320);
        var (furnitureArrow, petsArrow) = (ArrowOver(FurnitureButton), ArrowOver(PetsButton));
        // Stands 32 below the gem counter and is turned half round, to point up at it instead of
        // down. It uses the counter's resting place from GiftLayout, so the two stay together if
        // that moves.
        var gemsArrow = Arrow().Placed(GiftLayout.GemCounter - new Vector2(0, 32)).Turned(180);
        var sparkles = Ui.Picture("onboarding/sparkles", 96, 96).Placed(GiftLayout.GemCounter - new Vector2(88, 8))
            .With(Motion.Pulse(0.12f, 1.2f));

        var (left, right) = (new Vector2(296, 328), new Vector2(1000, 312));
        // The arrow is a child of the panel and appears with it, yet it is also extra object 4, so
        // that the step can address it alone. The looks panel does the same with number 5.
        var homePanel = Sheet("HomePanel", left, furnitureArrow,
            Bubble(Ui.Row(Goods("Chair_Armchair"), Goods("Theme_Greenhouse"), Goods("Lamp_Lighthouse")).Spacing(8), homeText)
                .Spacing(8).Placed(left));
        var looksPanel = Sheet("LooksPanel", right, petsArrow,
            Bubble(Ui.Row(Goods("Dress_UI[DressBall]"), Goods("Tops_UI[TopVarsity]"), Goods("Puppy_Profile")).Spacing(8),
                looksText, findMore)
                .Spacing(8).Placed(right));

        // The texts are numbered 0 home, 1 find more and 2 looks, which is not their order on the
        // screen, where the looks text stands above the note.
        return Sheet("WhatGemsBuy", Overhead, Bubble(message).Placed(Overhead), gemsArrow, sparkles, homePanel, looksPanel)
            .Add(new OnboardingGenericPopUp
            {
                txtMessage = message,
                extraObjects = [homePanel, looksPanel, gemsArrow, sparkles.Owner, furnitureArrow, petsArrow],
                extraTextsToTranslate = [homeText, findMore, looksText],
            });
    }

    public static OnboardingGenericPopUp Minigames()
    {
        var (message, arrow) = (Message(), ArrowOver(MinigamesButton));
        // An area without size holds both pictures, so the step shows them as one object. Their
        // offsets count from its place: 992 + 104 puts the first at x 1096, and 992 - 88 the
        // second at 904.
        var games = Ui.Area("Games", 0, 0,
                Asset("SpaceJump_Sprite_Selected", 286, 209).At(104, -56).Turned(-6),
                Asset("Racing_Sprite_Selected", 286, 209).At(-88, 48).Turned(6))
            .Placed(new Vector2(992, 296)).Inactive();
        return Sheet("Minigames", Overhead, Bubble(message).Placed(Overhead), games, arrow)
            .Add(new OnboardingGenericPopUp { txtMessage = message, extraObjects = [games, arrow] });
    }

    public static OnboardingGenericPopUp OtherRooms()
    {
        var (message, arrow, ring) = (Message(maxWidth: 360), ArrowOver(RoomsButton), Ripple(112).Placed(RoomsButton));
        // The bubble hangs on the lower left corner, while the arrow and the ring follow the
        // position of the rooms button.
        return Sheet("OtherRooms", RoomsButton, Bubble(message).Anchor(Anchors.BottomLeft, 16, 200), arrow, ring)
            .Add(new OnboardingGenericPopUp { txtMessage = message, extraObjects = [arrow, ring.Owner] });
    }

    /// <summary>A picture from among the downloadable assets.</summary>
    public static Image Asset(string key, float width, float height) =>
        Ui.EmptyPicture(key, width, height).Set(image => image.Sprite = AssetCatalog.GetSprite(key));

    static Label Caption() => Ui.Heading().Width(320);

    static SceneObject Goods(string key) => Ui.Tile(Asset(key, 88, 88));
}
