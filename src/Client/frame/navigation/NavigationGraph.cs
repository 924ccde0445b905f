/*
 * Turns navigation.json into the navigation graph. The file maps a screen's type name to its
 * ports, and each port to another screen's type name or to null. Build makes a node for each entry
 * and only then connects them, since a port may lead to a screen listed later or back to an
 * earlier one. Screens that the file leaves out become popups.
 */
using Newtonsoft.Json;

namespace Glimmerock.Frame.Navigation;

/// <summary>Joins the screens' layouts, listed here, to their ports in resources/navigation.json.</summary>
static class NavigationGraph
{
    static readonly ViewTemplate[] screens =
    [
        ViewTemplate.Of(DeepLinkLayouts.Handler),
        ViewTemplate.Of(DeepLinkLayouts.Test),
        ViewTemplate.Of(EarlierRoomsLayout.Host),
        ViewTemplate.Of(EarlierRoomsLayout.Transition),
        ViewTemplate.Of(LandingLayout.Build),
        ViewTemplate.Of(LoadingScreenLayout.Build),
        ViewTemplate.Of(MainMenuLayout.Build),
        ViewTemplate.Of(SettingsLayout.Build),
        .. ScreenChainLayout.Screens,
    ];

    public static ViewNodesNavigation Build()
    {
        var json = ResourceFolder.ReadText("navigation.json");
        var ports = JsonConvert.DeserializeObject<Dictionary<string, Dictionary<string, string?>>>(json)!;
        // Single throws when an entry names no listed screen, or when two share the name.
        var nodes = ports.ToDictionary(
            entry => entry.Key,
            entry => new ViewNodeVisualization(screens.Single(screen =>
                screen.Type.Name == entry.Key))
            { outputs = [.. entry.Value.Keys] });

        var graph = new ViewNodesNavigation();
        graph.popups.AddRange(screens.Where(screen => !nodes.ContainsKey(screen.Type.Name)));
        foreach (var (name, node) in nodes)
        {
            graph.Add(node);
            // The port number is the position in the JSON object, the same order that filled
            // outputs above. A target must itself be an entry, or the lookup throws.
            foreach (var (port, target) in ports[name].Values.Index())
            {
                if (target is not null)
                    node.Connect(port, nodes[target]);
            }
        }

        return graph;
    }
}
