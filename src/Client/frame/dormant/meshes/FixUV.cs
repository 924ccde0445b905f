using Glimmerock.Tools.CustomUITools;

namespace Glimmerock.Frame.Dormant.Meshes;

/// <summary>Lays the sprite flat over whatever mesh the effects before it have built.</summary>
public sealed class FixUV : CustomImageEffect
{
    readonly List<Vertex> stream = new(4);

    protected override void OnApplyEffect()
    {
        var (size, center) = GetRelativeSizeAndCenter();
        vertexHelper.ReadStream(stream);
        for (var i = 0; i < stream.Count; i++)
            stream[i] = stream[i] with { Uv = ((stream[i].Position - center) / size) + Anchors.Center };

        vertexHelper.Clear();
        vertexHelper.AddStream(stream);
        Log.Info($"{vertexHelper.Vertices.Count}");
    }
}
