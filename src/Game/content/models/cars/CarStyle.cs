using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>
/// The look of one car template. Lengths in world units: the car stands on y = 0, faces +z and is
/// centred on its origin. The cabin sits on the body from <see cref="CabinBack"/> to
/// <see cref="CabinFront"/> (fractions of the length, -0.5 the back, 0.5 the front).
/// </summary>
internal sealed record CarStyle(string Name, Color Paint, Color Accent)
{
    public float Length { get; init; } = 1.7f;
    public float Width { get; init; } = 0.95f;

    /// <summary>Top of the body (the waist line).</summary>
    public float BodyTop { get; init; } = 0.62f;

    public float CabinBack { get; init; } = -0.3f;
    public float CabinFront { get; init; } = 0.18f;
    public float CabinHeight { get; init; } = 0.38f;

    /// <summary>How much narrower and shorter the cabin gets toward its roof, 0..1.</summary>
    public float CabinTaper { get; init; } = 0.25f;

    /// <summary>Cabin width as a fraction of the body width.</summary>
    public float CabinWidth { get; init; } = 0.86f;

    public float WheelRadius { get; init; } = 0.25f;
    public float WheelWidth { get; init; } = 0.22f;

    /// <summary>Distance between the axles as a fraction of the length.</summary>
    public float WheelBase { get; init; } = 0.6f;

    /// <summary>Corner roundness of the body, as a fraction of the width.</summary>
    public float Roundness { get; init; } = 0.26f;

    /// <summary>A sixth colour for extras (and the roof when <see cref="DetailRoof"/>); none gives five slots.</summary>
    public Color? Detail { get; init; }

    public bool DetailRoof { get; init; }

    /// <summary>Material slot of the side stripes (the police car keeps its flashing slot for the lamp alone).</summary>
    public int StripeSlot { get; init; } = CarBuilder.AccentSlot;

    public float StripeHeight { get; init; } = 0.08f;

    public CarExtra Extras { get; init; }

    /// <summary>
    /// Built lean: the same parts in the same colours, without chamfers, with fewer sides to the
    /// round ones, round-shaded treads and only the outer faces of the thin ones (hubs, eyes, number
    /// discs, lamps, stripes), for a car some way off, where those cost vertices and show nothing.
    /// </summary>
    public bool Lean { get; init; }

    /// <summary>
    /// Built for a street away (30 to 60 pixels a car), on top of lean: square cabin and roof, a
    /// lighter ice-cream, and none of the faces that only show from below or up close (undersides,
    /// inner tyre walls, the backs of bumpers, the rungs' edges): the same outline and colours at that size.
    /// Set with <see cref="Lean"/>.
    /// </summary>
    public bool Middle { get; init; }

    /// <summary>A chamfer, or none when lean.</summary>
    public float Bevel(float bevel) => Lean ? 0f : bevel;

    /// <summary>Sides of a round part: <paramref name="sides"/>, or two thirds of them (at least 6) when lean.</summary>
    public int Sides(int sides) => Lean ? Math.Max(6, sides * 2 / 3) : sides;

    /// <summary>Steps of a rounded corner: 2, or 1 (a chamfer) when lean.</summary>
    public int CornerSteps => Lean ? 1 : 2;

    public bool Has(CarExtra extra) => (Extras & extra) != 0;
}
