using System.Numerics;
using Engine;
using Engine.UI;
using Level;

namespace Game;

/// <summary>A pill half's picture; a bonus half shows its bonus icon, kept upright.</summary>
public class GameFrag : GameGridObject
{
    /// <summary>A half on its own (unstacked) shows as one tile.</summary>
    public static GameFrag Create(Node parent, PillFrag frag, float tileSize) => (GameFrag)GameGridObject.Create(parent, frag, tileSize);

    public PillFrag frag = null!;
    /// <summary>The bonus icon; null on a plain half.</summary>
    public Image? imgIcon;

    /// <summary>Run after every frame's updates: a bonus half turns its icon upright, a plain half does nothing.</summary>
    public Action lockRotation = () => { };

    public override void Init(GridObject obj)
    {
        frag = (PillFrag)obj;
        base.Init(obj);
        // Only a bonus half has an icon: the plain halves of every pill need no hidden one.
        if (frag.bonus.IsEmpty()) return;
        var icon = new Node("Bonus Icon", Node).Stretch();
        imgIcon = icon.AddComponent<Image>();
        imgIcon.RaycastTarget = false;
        imgIcon.Sprite = GridSprites.Load("Sprites/Bonus/" + frag.bonus.Get().SpriteName);
        imgIcon.Color = image.Color;
        lockRotation = KeepIconUpright;
        ColourSymbol.Refresh();
    }

    /// <summary>
    /// Whether this picture can show <paramref name="other"/> in place, as a new picture of it would
    /// look: both plain halves of one kind, and nothing happened to the picture since it was made.
    /// </summary>
    public bool CanShowInPlace(PillFrag other) =>
        AsMade && imgIcon is null && other.bonus.IsEmpty() && other.GetType() == frag.GetType() && other.SpritePath == frag.SpritePath;

    /// <summary>Shows <paramref name="other"/> (see <see cref="CanShowInPlace"/>): its colour on the same picture.</summary>
    public void ShowInPlace(PillFrag other)
    {
        frag = other;
        gridObj = other;
        UpdateColor();
    }

    public override void UpdateColor()
    {
        base.UpdateColor();
        if (imgIcon is not null) imgIcon.Color = image.Color;
    }

    protected override void LateUpdate() => lockRotation();

    // The icon stays upright whatever the pill's rotation.
    void KeepIconUpright()
    {
        if (imgIcon is null || !imgIcon.Node.ActiveSelf) return;
        var total = 0f;
        for (var n = Node; n is not null; n = n.Parent) total += n.Rotation;
        imgIcon.Node.Rotation = -total;
    }
}

/// <summary>A half of a whole pill: drawn as one end of the pill.</summary>
public sealed class GameLinkedFrag : GameFrag
{
    protected override string SpriteName => "left";

    public void SetAlpha(float alpha) => image.Alpha = alpha;
}
