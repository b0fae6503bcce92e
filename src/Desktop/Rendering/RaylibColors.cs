/*
 * Turns engine colours into Raylib's byte colours, putting each channel through
 * GpuTextures.ToByte.
 */
using GameColor = ToyDrive.Engine.Color;

namespace ToyDrive.Desktop;

internal static class RaylibColors
{
    public static Raylib_cs.Color ToRaylib(this GameColor c) =>
        new(GpuTextures.ToByte(c.R), GpuTextures.ToByte(c.G), GpuTextures.ToByte(c.B), GpuTextures.ToByte(c.A));
}
