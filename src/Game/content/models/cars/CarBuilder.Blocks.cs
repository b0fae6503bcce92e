using System.Numerics;

namespace ToyDrive.Game.Content;

/// <summary>The faces of a box, for the middle look's parts that show only some of theirs.</summary>
[Flags]
internal enum BoxFaces
{
    Left = 1, Right = 2, Bottom = 4, Top = 8, Back = 16, Front = 32,
    Sides = Left | Right | Back | Front,
    Open = Sides | Top,
}

internal static partial class CarBuilder
{
    /// <summary>
    /// A box part: whole (chamfered by <paramref name="bevel"/> unless lean), or in the middle look only
    /// <paramref name="shown"/>, the faces that show from a street away (by default all but the one it stands on).
    /// </summary>
    private static void Block(MeshBuilder b, CarStyle s, Vector3 centre, Vector3 size, BoxFaces shown = BoxFaces.Open, float bevel = 0f)
    {
        if (s.Middle) Faces(b, centre, size, shown);
        else b.Box(centre, size, s.Bevel(bevel));
    }

    private static void Faces(MeshBuilder b, Vector3 centre, Vector3 size, BoxFaces shown)
    {
        var h = size / 2f;
        Vector3 P(float x, float y, float z) => centre + new Vector3(x * h.X, y * h.Y, z * h.Z);
        void Face(BoxFaces face, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
        {
            if ((shown & face) != 0) b.Quad(p0, p1, p2, p3, centre, Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY);
        }
        Face(BoxFaces.Left, P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1));
        Face(BoxFaces.Right, P(1, -1, -1), P(1, -1, 1), P(1, 1, 1), P(1, 1, -1));
        Face(BoxFaces.Bottom, P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1));
        Face(BoxFaces.Top, P(-1, 1, -1), P(1, 1, -1), P(1, 1, 1), P(-1, 1, 1));
        Face(BoxFaces.Back, P(-1, -1, -1), P(1, -1, -1), P(1, 1, -1), P(-1, 1, -1));
        Face(BoxFaces.Front, P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1));
    }
}
