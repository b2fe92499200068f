namespace Engine.Tweens;

/// <summary>Runs every playing tween of a loop once per frame.</summary>
public sealed partial class TweenManager
{
    public void Update(float deltaTime, float unscaledDeltaTime)
    {
    }
}
