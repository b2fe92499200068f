using Engine.Resources;
using Level;
using Services;
using Utils;

namespace Level.Attacks;

/// <summary>
/// What an attack asks of the in-level interface: dim the grid, offer targets to the player and
/// resolve them, highlight the possible targets, and play the attack's sounds. The level HUD
/// implements it beside the rest of the level's interface; a HUD that does not is served by
/// <see cref="HeadlessAttackHud"/>.
/// </summary>
public interface IAttackHud
{
    /// <summary>An attack is triggered: the tiles dim; with input, the player is asked to pick a target.</summary>
    void FadeGridOut(bool userInput);

    /// <summary>Offers the targets to the player; <paramref name="action"/> runs once on the one chosen.</summary>
    void AddTargets(IReadOnlyList<Coordinates> filter, Action<Coordinates> action);

    /// <summary>A target was chosen: its marker is selected, the others hidden.</summary>
    void HideTargets(Coordinates chosen);

    /// <summary>Removes every target marker.</summary>
    void ClearTargets();

    /// <summary>Dims every object that is not on one of the positions.</summary>
    void Highlight(IReadOnlyList<Coordinates> filter);

    void ResetHighlight();

    /// <summary>Plays every label at once on the level's sound channel.</summary>
    void PlaySound(params SoundLabel[] labels);

    /// <summary>Plays a sidekick's voice on the sidekick channel.</summary>
    void PlaySidekickSound(AudioClip clip);
}

/// <summary>
/// The attack side of a HUD that shows nothing: offered targets are picked at once, uniformly at
/// random, as the real HUD does when its countdown runs out.
/// </summary>
public class HeadlessAttackHud : IAttackHud
{
    public static readonly HeadlessAttackHud Instance = new();

    public virtual void FadeGridOut(bool userInput) { }
    public virtual void AddTargets(IReadOnlyList<Coordinates> filter, Action<Coordinates> action) => action(filter.GetRandom());
    public virtual void HideTargets(Coordinates chosen) { }
    public virtual void ClearTargets() { }
    public virtual void Highlight(IReadOnlyList<Coordinates> filter) { }
    public virtual void ResetHighlight() { }
    public virtual void PlaySound(params SoundLabel[] labels) { }
    public virtual void PlaySidekickSound(AudioClip clip) { }
}
