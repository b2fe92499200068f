using Engine;
using Engine.Hosting;
using Engine.Input;
using Services;
using UI.Navigation;

namespace Menu;

/// <summary>The Escape key, tested every frame, goes back to the main menu without asking.</summary>
public sealed class EscapeToMainMenu : Behaviour
{
    protected override void Update()
    {
        if (GameLoop.Current.Input.IsPressed(Key.Escape)) SceneNavigationManager.MainMenu(false);
    }
}
