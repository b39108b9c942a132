using System.Security.Cryptography;
using System.Text;

namespace Farmstead.Server.Avatars;

/// <summary>
/// The profile picture a provider account gets when it brings none: a round-shouldered figure on a coloured
/// ground with a ring, its colours and the ring's place all drawn from the account id, so an id always
/// gets the same picture and neighbours in a list look different.
/// </summary>
internal static class AvatarPainter
{
    public const int Size = 128;

    public static byte[] Png(string accountId)
    {
        var seed = SHA256.HashData(Encoding.UTF8.GetBytes(accountId));
        var hue = seed[0] * 360.0 / 256;
        var ground = FromHsv(hue, 0.55, 0.85);
        var figure = FromHsv(hue, 0.12, 1.0);
        var ring = FromHsv((hue + 150 + seed[1] % 60) % 360, 0.65, 0.95);
        var ringRadius = 50 + seed[2] % 10;

        var rgb = new byte[Size * Size * 3];
        const double centre = (Size - 1) / 2.0;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var colour = ground;
                var fromCentre = Math.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre));
                if (Math.Abs(fromCentre - ringRadius) < 3)
                {
                    colour = ring;
                }
                // The head, and the shoulders as the top of a wide ellipse cut by the ring.
                var head = Math.Sqrt((x - centre) * (x - centre) + (y - 48) * (y - 48));
                var shoulders = (x - centre) * (x - centre) / (40.0 * 40.0) + (y - 112) * (y - 112) / (34.0 * 34.0);
                if (head < 20 || (shoulders < 1 && fromCentre < ringRadius - 3))
                {
                    colour = figure;
                }
                var at = (y * Size + x) * 3;
                (rgb[at], rgb[at + 1], rgb[at + 2]) = colour;
            }
        }
        return PngWriter.Write(Size, Size, rgb);
    }

    private static (byte R, byte G, byte B) FromHsv(double hue, double saturation, double value)
    {
        var c = value * saturation;
        var h = hue / 60;
        var x = c * (1 - Math.Abs(h % 2 - 1));
        var (r, g, b) = (int)h switch
        {
            0 => (c, x, 0.0),
            1 => (x, c, 0.0),
            2 => (0.0, c, x),
            3 => (0.0, x, c),
            4 => (x, 0.0, c),
            _ => (c, 0.0, x),
        };
        var m = value - c;
        return ((byte)Math.Round((r + m) * 255), (byte)Math.Round((g + m) * 255), (byte)Math.Round((b + m) * 255));
    }
}
