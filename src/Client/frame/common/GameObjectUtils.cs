namespace Glimmerock.Frame.Common;

/// <summary>Reads the colours of the catalogue and the room cards.</summary>
public static class GameObjectUtils
{
    /// <summary>An opaque colour from RRGGBB, without "#". Whatever follows the sixth digit is ignored.</summary>
    public static Color HexToColor(string hex)
    {
        var rgb = Convert.FromHexString(hex.AsSpan(0, 6));
        return Color.FromBytes(rgb[0], rgb[1], rgb[2]);
    }
}
