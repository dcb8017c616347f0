namespace Toybox.Figures;

/// <summary>Something that shows a figure, in the world or on a canvas; its figure may not exist yet.</summary>
public interface IFigureOwner
{
    Figure? Figure { get; }
}
