/*
 * Compares OutlineVertices.Place with a local model of the quad raylib draws for the same source,
 * destination, origin and rotation. Each case passes the full rectangle as an outline, then
 * matches every placed corner to a model corner by screen position and compares their texture
 * coordinates. Finally the winding direction of both shapes must agree.
 */
using System.Numerics;
using Farmstead.Engine.Raylib;
using Raylib_cs;

namespace Farmstead.Desktop.Tests;

public sealed class OutlineVerticesTests
{
    private const int TextureWidth = 512, TextureHeight = 256;

    /// <summary>
    /// The corners raylib's DrawTexturePro gives a whole picture, in its order (top-left, bottom-left,
    /// bottom-right, top-right): screen position and texture coordinate.
    /// </summary>
    private static (Vector2 At, Vector2 Uv)[] RaylibQuad(Rectangle source, Rectangle dest, Vector2 origin, float rotation)
    {
        var flipX = source.Width < 0;
        // A negative width only marks a mirror image: the size is made positive here and the left
        // and right texture edges are swapped below.
        if (flipX) source.Width = -source.Width;
        // The height stays negative on purpose. For Y 30 and height -60, Y becomes 90, so top
        // reads 90 and bottom 90 - 60 = 30, which turns the picture over.
        if (source.Height < 0) source.Y -= source.Height;
        var (sin, cos) = MathF.SinCos(rotation * MathF.PI / 180f);
        // Offsets are taken from the pivot, which lands on dest.X, dest.Y. With no rotation,
        // origin (50, 60) and dest at (300, 200), the top-left corner falls on (250, 140).
        Vector2 Turn(float dx, float dy) => new(dest.X + dx * cos - dy * sin, dest.Y + dx * sin + dy * cos);
        var left = flipX ? source.X + source.Width : source.X;
        var right = flipX ? source.X : source.X + source.Width;
        var top = source.Y;
        var bottom = source.Y + source.Height;
        Vector2 Uv(float u, float v) => new(u / TextureWidth, v / TextureHeight);
        return
        [
            (Turn(-origin.X, -origin.Y), Uv(left, top)),
            (Turn(-origin.X, dest.Height - origin.Y), Uv(left, bottom)),
            (Turn(dest.Width - origin.X, dest.Height - origin.Y), Uv(right, bottom)),
            (Turn(dest.Width - origin.X, -origin.Y), Uv(right, top)),
        ];
    }

    /// <summary>
    /// Shoelace sum, twice the signed area; its sign tells the direction of travel. The unrotated
    /// 150 by 90 quad in raylib's order gives -27000.
    /// </summary>
    private static float Winding(ReadOnlySpan<Vector2> p)
    {
        var sum = 0f;
        for (var i = 0; i < p.Length; i++) sum += p[i].X * p[(i + 1) % p.Length].Y - p[(i + 1) % p.Length].X * p[i].Y;
        return sum;
    }

    public static TheoryData<string, Rectangle, Vector2, float> Cases => new()
    {
        { "plain", new Rectangle(40, 30, 100, 60), new Vector2(50, 60), 0f },
        { "flipped sideways", new Rectangle(40, 30, -100, 60), new Vector2(50, 60), 0f },
        { "flipped upside down", new Rectangle(40, 30, 100, -60), new Vector2(20, 0), 0f },
        { "flipped both ways", new Rectangle(40, 30, -100, -60), new Vector2(0, 0), 0f },
        { "turned", new Rectangle(40, 30, 100, 60), new Vector2(50, 60), 30f },
        { "turned and flipped", new Rectangle(40, 30, -100, 60), new Vector2(10, 45), -75f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_outline_of_the_whole_picture_lands_where_raylib_puts_the_picture_and_winds_as_its_quads(string why, Rectangle source, Vector2 origin, float rotation)
    {
        var dest = new Rectangle(300, 200, 150, 90);
        // The whole rectangle as an outline, in the source's own corners, starting elsewhere than raylib does.
        Vector2[] corners = [new(1, 1), new(1, 0), new(0, 0), new(0, 1)];
        var at = new Vector2[4];
        var uv = new Vector2[4];

        OutlineVertices.Place(corners, source, dest, origin, rotation, TextureWidth, TextureHeight, at, uv);

        var expected = RaylibQuad(source, dest, origin, rotation);
        for (var i = 0; i < 4; i++)
        {
            // The two lists start at different corners, so they are paired by position and not by
            // index; FindIndex gives -1 when nothing lies close enough.
            var match = Array.FindIndex(expected, e => Vector2.Distance(e.At, at[i]) < 1e-3f);
            Assert.True(match >= 0, $"{why}: corner {i} at {at[i]} is none of raylib's");
            Assert.True(Vector2.Distance(expected[match].Uv, uv[i]) < 1e-6f, $"{why}: corner {i} reads {uv[i]}, raylib reads {expected[match].Uv}");
        }
        // Starting at another corner does not change the sign, but listing the corners in reverse
        // does.
        Assert.Equal(Math.Sign(Winding(expected.Select(e => e.At).ToArray())), Math.Sign(Winding(at)));
    }
}
