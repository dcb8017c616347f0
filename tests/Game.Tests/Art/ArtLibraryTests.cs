/*
 * Runs the whole art library through checks on its baked pixels: visible, uncut at the edges, and
 * seamless when stretched. The theories take each name from ArtLibrary.Names, so a newly listed
 * asset is covered without a change here. The library is static and its cache is shared between
 * tests, so no test may assume that an asset is still unbaked.
 */
using Fuzzo.Core.Art;

namespace Fuzzo.Tests.Art;

public class ArtLibraryTests
{
    public static TheoryData<string> AllNames() => new(ArtLibrary.Names);

    // Pieces meant to fill or tile to the edge of their texture.
    private static bool FillsToEdge(string name) =>
        name.StartsWith("bg/") || ArtLibrary.IsSliced(name) || name is InterfaceKit.DimOverlay or HazardProps.LaserBeam;

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_asset_bakes_to_a_visible_texture_of_sensible_size(string name)
    {
        var texture = ArtLibrary.Texture(name);

        Assert.Equal(name, texture.Name);
        Assert.InRange(texture.Width, 4, 1080);
        Assert.InRange(texture.Height, 4, 1080);
        // More than 5% of the pixels need an alpha above 16; a 100 by 100 texture needs over 500
        // of them.
        Assert.True(TexturePixels.VisibleShare(texture) > 0.05, $"{name} is almost empty");
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void No_drawing_is_cut_off_at_its_texture_edge(string name)
    {
        // Edge-filling assets return early and count as passed, because opaque edge pixels are
        // expected there.
        if (FillsToEdge(name)) return;
        Assert.True(TexturePixels.EdgeAlpha(ArtLibrary.Texture(name)) < 100, $"{name} touches its texture edge");
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Sliced_assets_stretch_without_seams(string name)
    {
        if (!ArtLibrary.IsSliced(name)) return;
        var sliced = ArtLibrary.Sliced(name);
        var texture = sliced.Sprite.Texture;
        // The border is ordered left, bottom, right, top, and the casts drop any fraction of a
        // pixel.
        var (left, bottom, right, top) = ((int)sliced.Border.X, (int)sliced.Border.Y, (int)sliced.Border.Z, (int)sliced.Border.W);
        // At least one pixel must remain between opposite borders; 24 and 24 on a 64 wide texture
        // leave 16.
        Assert.True(left + right < texture.Width && top + bottom < texture.Height, $"{name} borders leave no middle");

        // The stretched middle column and row must be (nearly) uniform, or stretching shows bands.
        for (var y = 0; y < texture.Height; y++)
            Assert.True(TexturePixels.Difference(texture, left, y, texture.Width - right - 1, y) <= 2, $"{name} middle column varies at row {y}");
        // Compares the first and last pixel of the stretched part in each column, with a looser
        // limit of 10 against 2 for the rows.
        for (var x = 0; x < texture.Width; x++)
            Assert.True(TexturePixels.Difference(texture, x, top, x, texture.Height - bottom - 1) <= 10, $"{name} middle row varies at column {x}");
    }

    [Fact]
    public void Each_asset_is_baked_once_and_then_served_from_the_cache()
    {
        var name = GlyphIcons.Gear;
        var first = ArtLibrary.Sprite(name);

        Assert.True(ArtLibrary.IsBaked(name));
        Assert.Same(first, ArtLibrary.Sprite(name));
        Assert.Same(first.Texture, ArtLibrary.Texture(name));
    }

    [Fact]
    public void Named_families_cover_every_colour_and_state()
    {
        // Looping over the enum makes a newly added colour fail until its assets are registered.
        foreach (var color in Enum.GetValues<ButtonColor>())
        {
            Assert.True(ArtLibrary.IsSliced(InterfaceKit.Button(color)));
            Assert.True(ArtLibrary.Contains(InterfaceKit.RoundButton(color)));
            Assert.True(ArtLibrary.IsSliced(InterfaceKit.BarFill(color)));
        }
        foreach (var state in Enum.GetValues<LevelFrameState>()) Assert.True(ArtLibrary.Contains(LevelFrames.Of(state)));
    }
}
