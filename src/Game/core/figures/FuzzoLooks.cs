/*
 * Holds a fixed palette and an ornament name for nine skins, written as packed hex numbers that a
 * small helper turns into colours when the class is first used.
 */
using Microsoft.Xna.Framework;

namespace Fuzzo.Core.Figures;

/// <summary>Fur, belly and feet colours and an ornament for each companion skin (index 0 is id 1).</summary>
internal static class FuzzoLooks
{
    public sealed record Look(Color Fur, Color Belly, Color Feet, string Ornament);

    /// <summary>
    /// Takes red from bits 16 to 23, green from 8 to 15 and blue from the low 8, the byte casts
    /// dropping the rest: 0x4FA3FF gives 79, 163, 255.
    /// </summary>
    private static Color C(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static readonly Look[] All =
    [
        new(C(0x4FA3FF), C(0xCDEBFF), C(0x2F78D8), "none"),
        new(C(0xFF86C8), C(0xFFE3F2), C(0xE0559F), "bow"),
        new(C(0x66D36E), C(0xDDF8CF), C(0x3A9E4A), "flower"),
        new(C(0xFFA244), C(0xFFE6C2), C(0xE07A1E), "clip"),
        new(C(0xA57BFF), C(0xE6DAFF), C(0x7A4FE0), "crown"),
        new(C(0xFFD84A), C(0xFFF6CC), C(0xE6A92A), "party"),
        new(C(0xFF5E5E), C(0xFFD6CF), C(0xD23A3A), "horns"),
        new(C(0xF2F2FA), C(0xFFFFFF), C(0xB9B9D0), "beanie"),
        new(C(0x4D4766), C(0x9D95BE), C(0x2F2A45), "headphones"),
    ];
}
