namespace Level.Attacks;

/// <summary>A wait between two phases; as the last phase of an attack it adds nothing.</summary>
public class PauseMove(float duration) : MoveSet(duration, () => { });
