using System.Numerics;
using Raylib_cs;

namespace ToyDrive.Desktop;

/// <summary>One corner of a line-strip or particle quad in world space, with the texture it was drawn with.</summary>
public readonly record struct QuadVertex(uint Texture, Vector3 Position, Color Color, Vector2 Uv);
