using Engine.Resources;
using Game;
using Level.Effects;
using Serializable;
using Utils;

namespace Data;

/// <summary>
/// The catalogue of status effects at "Sprites/Effects/Effect Record": per effect its player-facing
/// name and colour. Icons come from the rich-text sprite set "Sprites/Effects/Effects Sprite Asset",
/// one sprite per effect named by the effect's name.
/// </summary>
public sealed class EffectRecord
{
    public const string ResourcePath = "Sprites/Effects/Effect Record";
    public const string SpriteAssetPath = "Sprites/Effects/Effects Sprite Asset";

    readonly List<EffectInfo> effects;
    readonly Dictionary<string, Sprite> icons = [];
    readonly ResourceStore store;

    EffectRecord(IEnumerable<EffectInfo> effects, ResourceStore store)
    {
        this.effects = effects.ToList();
        this.store = store;
    }

    /// <summary>The record of the current resource store.</summary>
    public static EffectRecord Get()
    {
        var store = ResourceStore.Current;
        Register(store);
        return store.Load<EffectRecord>(ResourcePath);
    }

    /// <summary>The rich-text renderer's sprite set for effect icons (sprite tags name effects).</summary>
    public static string SpriteAsset => SpriteAssetPath;

    /// <summary>Effects by name, in record order.</summary>
    public IReadOnlyDictionary<string, EffectInfo> Effects => effects.ToDictionary(e => e.name);

    public Sprite GetSprite(Effect effect) => GetSprite(effect.Name);

    /// <summary>The icon of an effect, loaded on first use.</summary>
    public Sprite GetSprite(string effectName)
    {
        if (!icons.TryGetValue(effectName, out var icon))
            icons[effectName] = icon = store.Load<Sprite>($"{SpriteAssetPath}/{effectName}");
        return icon;
    }

    public static void Register(ResourceStore store) => store.RegisterReader(DataFileException.Guarded(asset => Read(asset, store)));

    static EffectRecord Read(TextAsset asset, ResourceStore store)
    {
        var f = JsonFields.Parse(asset);
        var effects = f.Objects("effects").Select(e =>
        {
            var info = new EffectInfo(e.String("name"), e.Text("literalName"), e.Rgba("color"));
            e.EnsureAllRead();
            return info;
        }).ToList();
        f.EnsureAllRead();
        var duplicate = effects.GroupBy(e => e.name).FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null) throw f.Error("effects", $"the effect {duplicate.Key} is listed twice");
        return new EffectRecord(effects, store);
    }
}
