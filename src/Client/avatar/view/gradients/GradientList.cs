/*
 * Turns named colour ramps into textures for the gradient material. The first read of Packaged
 * parses the JSON and renders each ramp 256 pixels wide; later reads return that same list. A name
 * without a ramp gives null.
 */
using Glimmerock.Gradients.Example;
using Newtonsoft.Json.Linq;

namespace Glimmerock.Avatar.View.Gradients;

/// <summary>The colour ramps by name. There is one texture of each, so parts of one colour share their pixels.</summary>
public sealed class GradientList(IReadOnlyDictionary<string, Texture> gradientsPNG)
{
    const int Greys = 256;

    public static GradientList Packaged => field ??= new(Json.ParseObject(ResourceFolder.ReadText("avatar/gradients.json"))
        .Properties().ToDictionary(ramp => ramp.Name, ramp => GradientRenderer.RenderGradient(ReadStops(ramp.Value), Greys)));

    public static Material MaterialFor(Texture? gradient)
    {
        var material = new Material(Material.Gradient);
        material.SetTexture(Material.GradientProperty, gradient);
        return material;
    }

    public Texture? GetTextureByName(string name) => gradientsPNG.GetValueOrDefault(name);

    /// <summary>
    /// Each stop is a pair of grey level and colour: level 51 becomes 51 / 255 = 0.2, and a colour
    /// that can't be parsed becomes grey.
    /// </summary>
    static ColorGradient ReadStops(JToken stops) => new([
        .. stops.Select(stop =>
            ((float)stop[0]! / (Greys - 1), Color.TryParse((string?)stop[1], out var color) ? color : Color.Grey)),
    ]);
}
