/*
 * Takes one picture at a time: TakeObjectSnapshot hangs the object under a holder at the camera's
 * position, renders it into a target kept for that picture size, and returns what it reads back.
 * Camera, holder and targets are shared between shots, so each shot sets them up anew. The holder
 * is emptied both before and after a shot.
 */
namespace Glimmerock.Avatar.Snapshots;

/// <summary>Renders an object with the camera beside it, which is otherwise switched off.</summary>
public sealed class CameraSnapshot : Component
{
    readonly SceneObject holder = new("Holder");
    readonly Dictionary<(int Width, int Height), RenderTarget> targets = [];

    public static void AligntObjectForSnapshotOnCamera(SceneObject subject, Camera camera, SceneObject holder,
        Vector3 positionOffset, Quaternion rotation, Vector3 scale)
    {
        DestroyAllChilds(holder);
        // The offset lies inside the holder, whose rotation and scale therefore act on it too:
        // under an unscaled parent, an offset of 5 at scale 2 puts the object 10 from the camera.
        var place = Scenes.Add(new SceneObject("subContainerSnapshot") { LocalPosition = positionOffset }, holder);
        subject.OnLayer(Layer.Snapshot).SetParent(place, keepWorldPosition: true);
        (subject.LocalPosition, subject.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        (holder.Position, holder.LocalRotation, holder.LocalScale) = (camera.Owner.Position, rotation, scale);
    }

    public static void DestroyAllChilds(SceneObject parent)
    {
        // Needs DestroyNow to take the child out of Children at once; a deferred destruction would
        // keep the loop on the same child.
        while (parent.Children is [.., var child])
            child.DestroyNow();
    }

    /// <summary>The object is destroyed afterwards.</summary>
    /// <returns>Nothing when there is no object, or it is in no scene.</returns>
    public Texture? TakeObjectSnapshot(SceneObject? subject, Color background, Vector3 positionOffset, Quaternion rotation,
        Vector3 scale, int width = 128, int height = 128)
    {
        if (subject.IfAlive() is not { Scene: not null } shown)
            return null;

        var camera = this.Require<Camera>();
        if (!targets.TryGetValue((width, height), out var target))
            DisposeOnDestroy(targets[(width, height)] = target = new RenderTarget(width, height));

        AligntObjectForSnapshotOnCamera(shown, camera, holder, positionOffset, rotation, scale);
        (camera.Background, camera.Target) = (background, target);
        camera.Render();
        camera.Target = null;

        DestroyAllChilds(holder);
        (holder.LocalPosition, holder.LocalRotation, holder.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        return target.ReadBack();
    }

    protected override void OnCreated()
    {
        holder.SetParent(Owner);
        this.Require<Camera>().Enabled = false;
    }
}
