using Engine.Hosting;

namespace Engine.Input;

/// <summary>Routes pointer events to the topmost live raycast target under the pointer and the handlers above it.</summary>
public sealed partial class PointerRouter(GameLoop loop)
{
    readonly GameLoop loop = loop;

    internal void Handle(in InputEvent e)
    {
    }
}
