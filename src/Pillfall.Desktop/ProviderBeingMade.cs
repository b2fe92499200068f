using Engine.Resources;

namespace Pillfall.Desktop;

/// <summary>
/// A content catalogue still being made on another worker, standing in the resource store in its
/// place: the store can start reading the data files (most never ask a catalogue), and the first
/// question put to the catalogue waits for it to be made.
/// </summary>
sealed class ProviderBeingMade(Func<IResourceProvider> made) : IResourceProvider, IPreparingProvider
{
    public bool TryProvide(string path, Type type, out object? resource) => made().TryProvide(path, type, out resource);

    public IEnumerable<string> List(string folder, Type type) => made().List(folder, type);

    public void PrepareInBackground(IEnumerable<string> paths, Type type)
    {
        if (made() is IPreparingProvider preparing) preparing.PrepareInBackground(paths, type);
    }
}
