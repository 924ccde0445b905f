namespace Glimmerock.Shared.View;

/// <summary>A drop-down's index as a reactive property. It wraps the drop-down it is given, or else the one beside it.</summary>
public sealed class ReactiveDropdown : ReactiveControl<int>
{
    public Dropdown dropdown { get => field ??= this.Require<Dropdown>(); init; }

    public IReadOnlyList<string> Options
    {
        get => dropdown.Options;
        set => dropdown.Options = value;
    }

    /// <summary>A read catches up with an index that changed silently, but still answers with the value from before.</summary>
    public override int Value
    {
        get
        {
            var held = property.Value;
            property.Value = dropdown.Index;
            return held;
        }
        set
        {
            property.Value = value;
            dropdown.Index = value;
        }
    }

    protected override void OnCreated()
    {
        dropdown.Changed += index => property.Value = index;
        property.Value = dropdown.Index;
    }
}
