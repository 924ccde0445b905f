using static Glimmerock.Avatar.View.AnimationStates;

namespace Glimmerock.Avatar.Pets;

/// <summary>The pets' models: at a room's scale, facing right, with the origin between the paws.</summary>
public static class PetLayout
{
    const string Folder = "avatar/pets";
    const string RigSuffix = ".rig.json";
    const float Speed = 3;

    /// <summary>The asset key of a pet's model.</summary>
    public static string KeyOf(string namePrefab) => namePrefab + "_Prefab";

    /// <summary>Makes a downloadable model of every pet that has a rig.</summary>
    public static void RegisterModels()
    {
        foreach (var file in Directory.EnumerateFiles(ResourceFolder.PathOf(Folder), "*" + RigSuffix))
        {
            var name = Path.GetFileName(file)[..^RigSuffix.Length];
            AssetCatalog.Register(KeyOf(name), new Template(() => Build(name)));
        }
    }

    public static PetBehaviour Build(string namePrefab, bool outsideRooms = false)
    {
        var figure = new Skeleton("Pet_" + namePrefab, Rig.Load($"{Folder}/{namePrefab}."));
        foreach (var slot in figure.Slots)
            slot.Sprite = Art.Get($"pets/{namePrefab}[{slot.Owner.Name}]");

        // "stop" ends only a walk, and a mood waits until the pet stands still.
        var states = figure.Animator.Base.AddState(figure.Clip(PetStop)).AddState(figure.Clip(PetMove))
            .OnTrigger(PetMove, PetMove).OnTrigger(PetStop, PetStop, from: PetMove);
        foreach (var mood in new[] { PetHappy, PetSit, PetSad })
            states.AddState(figure.Clip(mood), then: PetStop).OnTrigger(mood, mood, from: PetStop);

        return figure.Root.Containing(ContactShadow.Build()).Scaled(AvatarLayout.RoomScale)
            .With(new GridFollower { Speed = Speed }, new SpriteSortingGroupController())
            .Add(new PetBehaviour { _Animator = figure.Animator, InOnboardingOrMenu = outsideRooms });
    }
}
