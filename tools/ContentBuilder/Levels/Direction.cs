namespace Quillmarsh.ContentBuilder.Levels;

// A step of one cell per letter. Rows count from the bottom, so reading down the screen is a step of -1 in y.
public readonly record struct Direction(int X, int Y)
{
    public static readonly Direction[] Straight = [new(1, 0), new(0, -1)];

    public static readonly Direction[] Diagonal = [new(1, -1), new(1, 1)];

    public Direction Reversed => new(-X, -Y);

    public Direction Mirrored => new(-X, Y);
}
