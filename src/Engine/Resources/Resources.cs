namespace Sizzleton.Engine;

/// <summary>Object templates by path ("Prefab/Bonus"): factories in code that build an object under a parent.</summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, Func<GameObject?, GameObject>> _factories = new(StringComparer.Ordinal);

    public void Register(string path, Func<GameObject?, GameObject> factory) => _factories[path] = factory;
    public bool Contains(string path) => _factories.ContainsKey(path);

    public GameObject? Instantiate(string path, GameObject? parent)
    {
        if (!_factories.TryGetValue(path, out var f))
        {
            Log.Warn($"Templates: no template '{path}'");
            return null;
        }
        return f(parent);
    }
}

/// <summary>Loading by resource path: sprites, sound clips and templates.</summary>
public static class Resources
{
    private static Runtime R => Runtime.Current ?? throw new InvalidOperationException("no runtime is running");

    public static Sprite? LoadSprite(string path) => R.Sprites.Get(path);
    public static AudioClip? LoadAudio(string name) => R.Audio.LoadClip(name);
    public static GameObject? Instantiate(string templatePath, GameObject? parent = null) => R.Templates.Instantiate(templatePath, parent);
}
