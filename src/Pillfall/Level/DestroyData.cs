namespace Level;

/// <summary>
/// How a destruction should be presented. Each flag reads true unless it was set, so the default
/// asks for everything: mana to the sidekick of the object's colour, the destruction sound, a vibration.
/// </summary>
public readonly record struct DestroyData
{
    readonly bool? mana;
    readonly bool? sound;
    readonly bool? vibration;

    public bool Mana { get => mana ?? true; init => mana = value; }
    public bool Sound { get => sound ?? true; init => sound = value; }
    public bool Vibration { get => vibration ?? true; init => vibration = value; }
}
