/*
 * Pins the multiplier for arrow positions on a track starting at -260, with samples on both sides
 * of each band edge, such as -175 giving 2 and -174 giving 3.
 */
using Fuzzo.Screens;
using Fuzzo.Screens.Win;

namespace Game.Tests.Screens;

public class MultiplierTests
{
    [Theory]
    [InlineData(-260, 2)]
    [InlineData(-176, 2)]
    [InlineData(-175, 2)]
    [InlineData(-174, 3)]
    [InlineData(-50, 3)]
    [InlineData(-49, 5)]
    [InlineData(0, 5)]
    [InlineData(45, 5)]
    [InlineData(46, 3)]
    [InlineData(172, 3)]
    [InlineData(173, 2)]
    [InlineData(260, 2)]
    public void Bands_along_the_arrow_track_are_tried_in_order(float x, int expected) =>
        Assert.Equal(expected, Multiplier.At(x, min: -260));
}
