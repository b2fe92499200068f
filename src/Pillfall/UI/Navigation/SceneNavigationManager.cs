using Engine;
using Engine.Hosting;

namespace UI.Navigation;

/// <summary>
/// The one place where scene changes are asked for. This file holds what the application-wide
/// services need of it: the top level of the active scene, where templates are created.
/// </summary>
public partial class SceneNavigationManager : Behaviour
{
    /// <summary>The top level of the active scene (where templates are instantiated).</summary>
    public static Node SceneRoot => GameLoop.Current.Scenes.Root;
}
