namespace Glimmerock.Rooms.Templates;

/// <summary>Draws the sorting group on its object in front of whatever stands higher on the screen.</summary>
public sealed class SpriteSortingGroupController : Component
{
    /// <summary>From the object to the point that counts as its foot.</summary>
    public Vector2 pivotOffset { get; set; }

    SortingGroup Group => field ??= this.Require<SortingGroup>();

    /// <summary>The sorting order of something whose foot is at this height.</summary>
    public static int OrderAt(float y) => -(int)((y - 5) * 1000);

    /// <summary>Leaves the sprites below to sort themselves, until this component is enabled again.</summary>
    public void Deactive() => Enabled = Group.Enabled = false;

    protected override void OnEnabled() => Group.Enabled = true;

    protected override void OnLateUpdate() => Group.SortingOrder = OrderAt(Owner.Position.Y + pivotOffset.Y);
}
