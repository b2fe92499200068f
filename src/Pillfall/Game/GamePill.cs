using System.Numerics;
using Engine;
using Level;

namespace Game;

/// <summary>The two half pictures of a moving pill: the main half at the left end of the unrotated pill.</summary>
public sealed class GamePill
{
    public GameLinkedFrag main = null!;
    public GameLinkedFrag slave = null!;

    public static GamePill Create(Node pillNode, Pill pill, float tileSize)
    {
        var visual = new GamePill
        {
            main = (GameLinkedFrag)GameGridObject.Create(pillNode, pill.main, tileSize),
            slave = (GameLinkedFrag)GameGridObject.Create(pillNode, pill.main.linked, tileSize),
        };
        visual.main.Node.AnchoredPosition = new Vector2(-tileSize / 2, 0);
        visual.slave.Node.AnchoredPosition = new Vector2(tileSize / 2, 0);
        visual.slave.Node.Rotation = 180;
        // The halves catch the pointer for the moving pill that holds them (dragging).
        visual.main.image.RaycastTarget = visual.slave.image.RaycastTarget = true;
        return visual;
    }

    /// <summary>Shows <paramref name="pill"/> on these pictures when both halves can be (see <see cref="GameFrag.CanShowInPlace"/>).</summary>
    public bool TryShowInPlace(Pill pill)
    {
        if (!main.CanShowInPlace(pill.main) || !slave.CanShowInPlace(pill.main.linked)) return false;
        main.ShowInPlace(pill.main);
        slave.ShowInPlace(pill.main.linked);
        return true;
    }

    public void SetAlpha(float alpha)
    {
        main.SetAlpha(alpha);
        slave.SetAlpha(alpha);
    }
}
