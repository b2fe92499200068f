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
    public Image imgIcon = null!;

    /// <summary>Run after every frame's updates: a bonus half turns its icon upright, a plain half does nothing.</summary>
    public Action lockRotation = () => { };

    public override void Init(GridObject obj)
    {
        frag = (PillFrag)obj;
        base.Init(obj);
        var icon = new Node("Bonus Icon", Node).Stretch();
        imgIcon = icon.AddComponent<Image>();
        imgIcon.RaycastTarget = false;
        if (frag.bonus.IsPresent())
        {
            imgIcon.Sprite = GridSprites.Load("Sprites/Bonus/" + frag.bonus.Get().SpriteName);
            imgIcon.Color = image.Color;
            lockRotation = KeepIconUpright;
            ColourSymbol.Refresh();
        }
        else
        {
            icon.SetActive(false);
        }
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
        if (!imgIcon.Node.ActiveSelf) return;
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
