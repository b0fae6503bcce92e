/*
 * Holds the look of each car template as plain data: one CarStyle per entry, found by its position
 * in the array. An entry gives a name, paint and accent, then sets just the properties that differ
 * from the CarStyle defaults, so the sedan, which sets no BodyTop, keeps 0.62. Flags in Extras are
 * joined with | and read back through CarStyle.Has. The numbers inside the names match the
 * positions, but nothing checks this, so keep both in step when editing.
 */
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>
/// The car templates in index order. Games that pick the police car by index rely on 16 being the
/// police car (lamp in the accent slot 4) and 17 the one special car.
/// </summary>
internal static class CarCatalog
{
    /// <summary>
    /// Must stay the position of "Car16 police" in Styles; inserting or removing an earlier entry
    /// shifts that car without any compile error. That entry moves its stripes to the trim slot, so
    /// recolouring the accent slot changes the lamp and leaves the stripes alone.
    /// </summary>
    public const int PoliceIndex = 16;
    /// <summary>
    /// Must stay the position of the star car. The table has 18 entries, 0 to 17, so a car added at
    /// the end leaves both constants valid.
    /// </summary>
    public const int SpecialIndex = 17;

    /// <summary>
    /// Cabin ends and wheel base are fractions of Length, so changing Length moves them too, while
    /// heights stay in world units. The bus, 2.3 long, has its cabin from -0.47 * 2.3 = -1.08 to
    /// 0.44 * 2.3 = 1.01 and its axles 0.68 * 2.3 = 1.56 apart. Keep CabinBack below CabinFront, as
    /// each entry does. Setting Detail adds a sixth material slot.
    /// </summary>
    public static readonly CarStyle[] Styles =
    [
        new("Car00 hatchback", Palette.Red, Palette.Yellow) { Length = 1.5f, CabinBack = -0.38f, CabinFront = 0.12f, CabinTaper = 0.18f, Extras = CarExtra.Eyes },
        new("Car01 sedan", Palette.Blue, Palette.Red) { Length = 1.8f, CabinBack = -0.25f, CabinFront = 0.15f },
        new("Car02 taxi", Palette.Yellow, Palette.Red) { Length = 1.75f, CabinBack = -0.26f, CabinFront = 0.16f, Extras = CarExtra.TaxiSign | CarExtra.SideStripe },
        new("Car03 pickup", Palette.Green, Palette.Red) { Length = 1.85f, CabinBack = -0.05f, CabinFront = 0.26f, CabinTaper = 0.12f, BodyTop = 0.6f, WheelRadius = 0.28f },
        new("Car04 van", Palette.Orange, Palette.Red) { Length = 1.75f, CabinBack = -0.46f, CabinFront = 0.3f, CabinHeight = 0.46f, CabinTaper = 0.1f, CabinWidth = 0.92f },
        new("Car05 bubble", Palette.Pink, Palette.Purple) { Length = 1.35f, Width = 0.92f, Roundness = 0.45f, CabinBack = -0.34f, CabinFront = 0.2f, CabinHeight = 0.42f, CabinTaper = 0.45f, CabinWidth = 0.8f, Extras = CarExtra.Eyes },
        new("Car06 sports", Palette.Purple, Palette.Yellow) { Length = 1.85f, Width = 1.0f, BodyTop = 0.5f, CabinBack = -0.22f, CabinFront = 0.08f, CabinHeight = 0.3f, CabinTaper = 0.4f, WheelRadius = 0.23f, Extras = CarExtra.Spoiler },
        new("Car07 ambulance", Palette.White, Palette.Red) { Length = 1.9f, CabinBack = -0.46f, CabinFront = 0.24f, CabinHeight = 0.5f, CabinTaper = 0.08f, CabinWidth = 0.94f, Extras = CarExtra.Cross | CarExtra.SideStripe },
        new("Car08 fire engine", Palette.Red, Palette.Yellow) { Length = 2.1f, CabinBack = 0.12f, CabinFront = 0.42f, CabinHeight = 0.42f, CabinTaper = 0.1f, WheelBase = 0.66f, Extras = CarExtra.Ladder | CarExtra.SideStripe },
        new("Car09 bus", Palette.Yellow, Palette.Navy) { Length = 2.3f, Width = 1.0f, CabinBack = -0.47f, CabinFront = 0.44f, CabinHeight = 0.48f, CabinTaper = 0.04f, CabinWidth = 0.95f, WheelBase = 0.68f, Roundness = 0.2f, Extras = CarExtra.SideStripe },
        new("Car10 jeep", Palette.Teal, Palette.Orange) { Length = 1.6f, BodyTop = 0.7f, CabinBack = -0.4f, CabinFront = 0.1f, CabinTaper = 0.05f, CabinHeight = 0.36f, WheelRadius = 0.31f, WheelWidth = 0.26f, Roundness = 0.15f },
        new("Car11 ice-cream van", Palette.Cream, Palette.Pink) { Length = 1.8f, CabinBack = -0.46f, CabinFront = 0.28f, CabinHeight = 0.44f, CabinTaper = 0.1f, CabinWidth = 0.92f, Detail = Palette.Wood, Extras = CarExtra.IceCream | CarExtra.SideStripe },
        new("Car12 racer", Palette.Lime, Palette.Blue) { Length = 1.9f, Width = 0.95f, BodyTop = 0.48f, CabinBack = -0.12f, CabinFront = 0.1f, CabinHeight = 0.26f, CabinTaper = 0.45f, CabinWidth = 0.6f, WheelRadius = 0.24f, WheelWidth = 0.26f, Extras = CarExtra.Spoiler | CarExtra.NumberDisc },
        new("Car13 tractor", Palette.Orange, Palette.Green) { Length = 1.55f, Width = 0.8f, BodyTop = 0.66f, CabinBack = -0.45f, CabinFront = -0.05f, CabinHeight = 0.48f, CabinTaper = 0.02f, CabinWidth = 0.9f, WheelRadius = 0.26f, WheelWidth = 0.24f, WheelBase = 0.56f, Roundness = 0.2f, Extras = CarExtra.BigRearWheels },
        new("Car14 beetle", Palette.Magenta, Palette.White) { Length = 1.5f, Roundness = 0.42f, CabinBack = -0.3f, CabinFront = 0.14f, CabinHeight = 0.4f, CabinTaper = 0.5f, Extras = CarExtra.Eyes | CarExtra.SideStripe },
        new("Car15 truck", Palette.Navy, Palette.Yellow) { Length = 2.1f, CabinBack = 0.18f, CabinFront = 0.44f, CabinHeight = 0.4f, CabinTaper = 0.08f, WheelBase = 0.64f, BodyTop = 0.64f, Detail = Palette.Sky, Extras = CarExtra.CargoBox },
        new("Car16 police", Palette.Dark, Palette.Red) { Length = 1.8f, CabinBack = -0.25f, CabinFront = 0.16f, Detail = Palette.White, DetailRoof = true, StripeSlot = CarBuilder.TrimSlot, StripeHeight = 0.26f, Extras = CarExtra.RoofLamp | CarExtra.SideStripe },
        new("Car17 star car", Palette.Gold, Palette.Pink) { Length = 1.7f, Roundness = 0.4f, CabinBack = -0.28f, CabinFront = 0.12f, CabinTaper = 0.35f, Detail = Palette.Purple, DetailRoof = true, Extras = CarExtra.Star | CarExtra.Eyes },
    ];

    /// <summary>The accent colour of the police lamp before the game swaps slot 4.</summary>
    public static Color PoliceLamp => Palette.Red;
}
