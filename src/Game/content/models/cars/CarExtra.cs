namespace ToyDrive.Game.Content;

/// <summary>Extra pieces a car style may carry on top of body, cabin and wheels.</summary>
[Flags]
internal enum CarExtra
{
    None = 0,
    /// <summary>A roof lamp in the accent slot (the police car's lamp).</summary>
    RoofLamp = 1,
    TaxiSign = 2,
    /// <summary>A cross and a stripe in the accent colour (ambulance).</summary>
    Cross = 4,
    Ladder = 8,
    Spoiler = 16,
    Star = 32,
    /// <summary>A big ice-cream cone on the roof.</summary>
    IceCream = 64,
    /// <summary>Big back wheels and small front ones (tractor).</summary>
    BigRearWheels = 128,
    /// <summary>A racing number disc on each door.</summary>
    NumberDisc = 256,
    /// <summary>A stripe along each side in the accent colour.</summary>
    SideStripe = 512,
    /// <summary>A cargo box behind the cabin in the detail colour.</summary>
    CargoBox = 1024,
    /// <summary>Two round eyes on the windscreen.</summary>
    Eyes = 2048,
}
