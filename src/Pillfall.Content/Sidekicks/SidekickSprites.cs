/*
 * Registers a drawing function for each sidekick picture path. AddTo passes every path to the
 * given callback with a function that renders it, so the drawing waits until that function is
 * called. Face and Illustration both render a square sprite through Portrait and differ in size
 * and in what they vary: mood or variant.
 */
using Engine.Resources;
using Pillfall.Content.Drawing;

namespace Pillfall.Content.Sidekicks;

/// <summary>
/// Sidekick picture paths: faces "Sprites/Sidekicks/{name}0" to "{name}3" (idle, blink, happy, hurt),
/// the random pick's "random_face", and portraits under "Images/Illustrations".
/// </summary>
public static class SidekickSprites
{
    public const string Faces = "Sprites/Sidekicks/", Illustrations = "Images/Illustrations/";

    public static void AddTo(Action<string, Func<string, Sprite>> add)
    {
        foreach (var look in Roster.Sidekicks.Append(Roster.Random))
        {
            // Lower-cased the same way in any culture, so paths do not depend on the machine's
            // language; names differing only in case would collide.
            var name = look.Name.ToLowerInvariant();
            foreach (var mood in Enum.GetValues<Mood>())
                add($"{Faces}{name}{(int)mood}", path => Face(path, look, mood));
        }
        add(Faces + "random_face", path => Face(path, Roster.Random, Mood.Idle));
        // The random pick is left out here because it has two numbered portraits instead of one
        // under its name.
        foreach (var look in Roster.Sidekicks)
            add(Illustrations + look.Name.ToLowerInvariant(), path => Illustration(path, look, 0));
        add(Illustrations + "random_1", path => Illustration(path, Roster.Random, 0));
        add(Illustrations + "random_2", path => Illustration(path, Roster.Random, 1));
    }

    static Sprite Face(string path, SidekickLook look, Mood mood) =>
        SpriteRenderer.Render(path, Portrait.FaceSize, Portrait.FaceSize, c => Portrait.Face(c, look, mood));

    static Sprite Illustration(string path, SidekickLook look, int variant) =>
        SpriteRenderer.Render(path, Portrait.IllustrationSize, Portrait.IllustrationSize, c => Portrait.Illustration(c, look, variant));
}
