using Glimmerock.Gradients;
using static Glimmerock.Avatar.View.AvatarAnimationController;

namespace Glimmerock.Avatar.View;

/// <summary>
/// The avatar: its origin is between its feet, it is <see cref="Height"/> units tall and faces right. The one object has
/// the look's controller, an <see cref="AvatarAnimationController"/>, the animator and a sorting group. It moves itself
/// while a look loads, so place its parent.
/// </summary>
public static class AvatarLayout
{
    public const float Height = 19;
    public const float RoomScale = 0.123f;

    static readonly (string Clip, string Name, string[] Triggers)[] States =
    [
        ("idle", ANIM_IDLE, ["Idle"]),
        ("walk", ANIM_WALK, ["Walk"]),
        ("sit", ANIM_SIT, ["Seat"]),
        ("hello", ANIM_HELLO, ["Hello"]),
        ("dance", ANIM_DANCE, ["Dance"]),
        ("dance2", "Player_Dance2", ["Dance2", "Dance 2"]),
        ("dance3", "Player_Dance3", ["Dance3"]),
        ("dance4", "Player_Dance4", ["Dance4"]),
        ("point1", "Player_Point1", ["point 1"]),
        ("point2", "Player_Point2", ["point 2"]),
        ("point3", "Player_Point3", ["point 3"]),
        ("point5", "Player_Point5", ["point 5"]),
    ];

    static readonly AvatarCustomizationRule[] Rules = AvatarRuleTable.Build();

    static readonly HashSet<string> TintedSlots =
        [.. Rules.SelectMany(rule => rule.PartObjectNames.Where((_, index) => rule.ApplyColorOnPartObject[index]))];

    static readonly (ItemType Type, string Item, int[] Layers, string? Gradient)[] MascotOutfit =
    [
        (ItemType.BODY, "BodyBreezy", [0, 1, 2, 3, 4], "skin1"),
        (ItemType.EYE, "EyesLashes", [0, 1, 2, 3, 4], "eyes4"),
        (ItemType.EAR, "EarRound", [0], "skin1"),
        (ItemType.EYEBROW, "BrowsSoft", [0], "hair1"),
        (ItemType.HAIR, "HairPonytail", [0, 2], "hair1"),
        (ItemType.FACE, "FaceFreckles", [0], "skin1"),
        (ItemType.MOUTH, "MouthSmile", [0, 2], null),
        (ItemType.NOSE, "NoseButton", [0], "skin1"),
        (ItemType.UP_PART, "TopStarTee", [0, 1, 2], null),
        (ItemType.BOTTOM_PART, "PantsCutoffs", [0, 1, 2], null),
        (ItemType.SHOES, "ShoesSneakers", [0, 1], null),
        (ItemType.ACCESORIES, "AccFlower", [1], null),
    ];

    public static Template<AvatarCustomizationController> Template { get; } = new(() => Build());

    /// <summary>For portraits: at rest, so never caught blinking, and without a shadow.</summary>
    public static Template<AvatarCustomizationController> Still { get; } = new(() => Wardrobe(Figure(), null).Set(static avatar =>
    {
        avatar.Require<Animator>().Enabled = false;
        avatar.Child(ContactShadow.Name)?.SetActive(false);
    }));

    static Rig Rig => Rig.Load("avatar/");

    /// <param name="look">Without one, nothing shows until the avatar is given a look.</param>
    public static AvatarCustomizationController Build(AvatarCustomizationData? look = null) => Wardrobe(Figure(), look);

    /// <summary>At the size of a room's avatars. Make it a child of the object that walks.</summary>
    public static AvatarCustomizationController ForRoom(AvatarCustomizationData? look = null) => Build(look).Scaled(RoomScale);

    /// <summary>
    /// Stands an avatar on a canvas, so many pixels tall. The result has no size: its place is that of the feet.
    /// </summary>
    public static Stage OnCanvas(ISceneNode avatar, float height) => Stage.Of("AvatarStage", avatar.Scaled(height / Height));

    /// <summary>An avatar that is dressed already, for screens that come before the catalogue.</summary>
    public static AvatarAnimationController Mascot()
    {
        var figure = Figure();
        foreach (var (type, item, layers, gradient) in MascotOutfit)
        {
            var rule = Rules[(int)type];
            foreach (var layer in layers)
            {
                var part = figure.Slots.First(slot => slot.Owner.Name == rule.PartObjectNames[layer]);
                part.Sprite =
                    AssetCatalog.GetSprite($"{rule.PsbName}[{$"{item}_{rule.SubfixForPartObjects[layer]}".TrimEnd('_')}]");
                if (gradient is not null && rule.ApplyColorOnPartObject[layer])
                    part.Material = GradientList.MaterialFor(GradientList.Packaged.GetTextureByName(gradient));
            }
        }

        return figure.Root.Require<AvatarAnimationController>();
    }

    static Skeleton Figure()
    {
        var figure = new Skeleton("Avatar", Rig);
        var animator = figure.Animator;
        foreach (var (clip, name, triggers) in States)
        {
            animator.Base.AddState(figure.Clip(clip, name), then: Rig.Clips[clip].Next is null ? null : ANIM_IDLE);
            foreach (var trigger in triggers)
                animator.Base.OnTrigger(trigger, name);
        }

        animator.AddLayer(TalkLayer).AddState(figure.Clip("talk", isOverlay: true));

        // A crowd should not breathe and blink in step.
        animator.Play(ANIM_IDLE, Random.Shared.NextSingle());

        var shadow = ContactShadow.Build();
        animator.Posed += () => shadow.Enabled = animator.Base.CurrentState != ANIM_SIT;
        figure.Root.Containing(shadow).With(new AvatarAnimationController { buttOffset = Rig.Seat });
        return figure;
    }

    static AvatarCustomizationController Wardrobe(Skeleton figure, AvatarCustomizationData? look)
    {
        foreach (var slot in figure.Slots)
        {
            slot.With(new Load2DSpriteRenderer());
            if (TintedSlots.Contains(slot.Owner.Name))
                slot.With(new GradientItemController { gradientList = GradientList.Packaged });
        }

        return figure.Root.Add(new AvatarCustomizationController { FirstLook = look });
    }
}
