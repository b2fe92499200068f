namespace Engine.Resources;

/// <summary>
/// Makes resources that have no file under Resources/: procedural sprites, synthesised sounds.
/// Paths use forward slashes and no extension ("Sprites/GridObj/skin-base/germs/spike/idle_0").
/// </summary>
public interface IResourceProvider
{
    /// <summary>Makes the resource at <paramref name="path"/> when this provider knows it.</summary>
    bool TryProvide(string path, Type type, out object? resource);

    /// <summary>
    /// The paths of every resource of <paramref name="type"/> this provider knows directly inside
    /// <paramref name="folder"/> or below it, in a stable order.
    /// </summary>
    IEnumerable<string> List(string folder, Type type);
}
