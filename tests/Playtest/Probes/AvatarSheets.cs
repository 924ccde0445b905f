/*
 * Each probe here turns catalogue items, poses, bodies or random looks into a sequence of cells
 * and hands it to Show, which lays them out in a grid that fills the screen. The cells are built
 * only when Show lists the sequence. Show then destroys the sheet of an earlier probe, so that one
 * is up at a time. Portraits alone goes on after Show, to request the snapshots for its tiles.
 */
namespace Glimmerock.Playtest;

/// <summary>
/// Contact sheets of avatars, drawn by the game over whatever is on screen. They need the catalogue, so sign in first.
/// </summary>
static class AvatarSheets
{
    const string SheetName = "ContactSheet";

    /// <summary>
    /// Each pose takes three cells, so nine columns hold three poses to a row and these twelve fill
    /// four rows.
    /// </summary>
    static readonly string[] Poses =
    [
        "Player_Idle", "Player_Walk", "Seat", "Player_Hello", "Player_Dance", "Player_Dance2", "Player_Dance3", "Player_Dance4",
        "Player_Point1", "Player_Point2", "Player_Point3", "Player_Point5",
    ];

    /// <summary>Forty items a page, each worn with the default look.</summary>
    [Probe("sheet-items")]
    static void Items(int page) => Show(10,
        GameData.AvatarItemsType.SelectMany(type => Injection.Require<IGameData>().GetCatalogByItemType(type)?.listElements ?? [])
            .OfType<AvatarGenericCatalogItem>().Skip(page * 40).Take(40)
            .Select(item => Cell(AvatarLayout.Build(Wearing(item)), 135)));

    /// <summary>Every pose at three moments.</summary>
    [Probe("sheet-poses")]
    static void EveryPose() => Show(9, Poses.SelectMany(pose => new[] { 0.15f, 0.3f, 0.56f }, (pose, moment) =>
    {
        var avatar = AvatarLayout.Mascot();
        // Zero speed freezes the avatar at the chosen moment.
        avatar.Require<Animator>().Set(animator => animator.Play(pose, moment)).Speed = 0;
        return Cell(avatar, 135);
    }));

    /// <summary>
    /// Every bottom and dress on both bodies, standing and mid-stride: a pair of columns to an item, the second body on the
    /// right.
    /// </summary>
    [Probe("sheet-bodies")]
    static void OnBothBodies(int page)
    {
        var data = Injection.Require<IGameData>();
        var bodies = data.GetCatalogByItemType(ItemType.BODY)?.listElements.OfType<BodyCatalogItem>().ToList() ?? [];
        // First throws if the catalogue lacks either kind of body, as it does when the body list
        // is empty.
        var (plain, bust) = (bodies.First(body => !body.UseBoobs), bodies.First(body => body.UseBoobs));
        var clothes = new[] { ItemType.BOTTOM_PART, ItemType.DRESSES }
            .SelectMany(type => data.GetCatalogByItemType(type)?.listElements ?? []).OfType<AvatarGenericCatalogItem>()
            .Skip(page * 9).Take(9);
        // The order is idle plain, idle bust, walk plain, walk bust. Crossed with a full page of
        // nine clothes, that gives four rows with the same item down each column.
        var rows = new[] { ("Player_Idle", 0.15f), ("Player_Walk", 0.3f) }
            .SelectMany(_ => new[] { plain, bust }, (pose, body) => (pose, body));
        Show(9, rows.SelectMany(row => clothes, (row, item) =>
            {
                var look = Wearing(item);
                look.ChangePart(ItemType.BODY, row.body);
                var avatar = AvatarLayout.Build(look);
                avatar.Require<Animator>().Set(animator => animator.Play(row.pose.Item1, row.pose.Item2)).Speed = 0;
                return Cell(avatar, 170);
            }));
    }

    [Probe("sheet-random")]
    static void RandomLooks() => Show(8, Enumerable.Range(0, 24).Select(_ => Cell(AvatarLayout.Build(RandomLook()), 180)));

    /// <summary>Six looks in each framing, through the snapshot service.</summary>
    [Probe("sheet-portraits")]
    static void Portraits()
    {
        // Listed once, so that each framing repeats the same six looks; a lazy query would roll
        // new ones for each framing.
        var looks = Enumerable.Range(0, 6).Select(_ => RandomLook()).ToList();
        // Also listed, because the tiles and the snapshot requests must refer to the same portrait
        // objects.
        var portraits = Enum.GetValues<SnapshotAvatar.TYPE_SNAPSHOT>()
            .SelectMany(_ => looks, (framing, look) => (Source: SnapshotLayout.Portrait(framing, 200), look)).ToList();
        Show(6, portraits.Select(portrait => Ui.Tile(portrait.Source)));
        portraits.ForEach(portrait => portrait.Source.CreateSnaphot(null, portrait.look));
    }

    static AvatarCustomizationData Wearing(AvatarGenericCatalogItem item)
    {
        var look = new AvatarCustomizationData();
        look.ChangePart(item.ItemType, item);
        return look;
    }

    static AvatarCustomizationData RandomLook()
    {
        var avatar = AvatarLayout.Build();
        var dice = new UICatalogAvatarRandomize { randomizeButton = new Button() };
        // Subscribed before the roll, and read straight after it, so the event has to be raised
        // before CreateOneRandomSkin returns.
        dice.OnAvatarRandomizeReady += avatar.SetAvatarCustomizationData;
        dice.CreateOneRandomSkin();
        return avatar.AvatarCustomizationData;
    }

    static SceneObject Cell(ISceneNode avatar, float height) =>
        Ui.Area("Cell", 0, 0, AvatarLayout.OnCanvas(avatar, height).Anchor(Anchors.Bottom, 0, 8));

    static void Show(int columns, IEnumerable<SceneObject> content)
    {
        var cells = content.ToList();
        // The float division lets a part-filled row count: 35 cells in 9 columns give 3.9, rounded
        // up to 4 rows, where whole numbers would give 3.
        var grid = Ui.Grid(columns, Screen.Width / (float)columns,
            Screen.Height / MathF.Ceiling(cells.Count / (float)columns), cells);
        // The cells already add up to the full screen, so any gap would push the last ones off it.
        grid.Require<GridLayout>().Spacing = Vector2.Zero;
        Scenes.Find(SheetName)?.DestroyNow();
        Scenes.Add(Ui.Screen(SheetName, CanvasOrder.Popup, Ui.Patch("Paper", Palette.Panel, 0).Stretch(), grid));
    }
}
