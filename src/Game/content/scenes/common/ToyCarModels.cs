/*
 * Turns a table of car styles into meshes made of boxes, cylinders, cones and balls. Build stacks
 * body and cabin from the ground up in one ToyMeshBuilder, then hands that builder to the helpers
 * for wheels, lamps and the optional extra. The helpers return nothing and only append triangles,
 * so they must run before the closing b.Build. Heights and half length are worked out in Build and
 * passed down, which keeps the parts attached when a style's sizes change.
 */
using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// The toy cars of the road scenes: 18 bright low-poly cars, each one mesh with vertex colours.
/// Index 16 is the police car, index 17 the golden special one. Forward is +z, the ground y = 0.
/// </summary>
public static class ToyCarModels
{
    /// <summary>
    /// Selects the decoration AddExtra puts on a car; None matches no case there and adds nothing,
    /// as would a new value without its own case.
    /// </summary>
    public enum Extra { None, TaxiSign, Lamp, Star, Ladder, Cross, Cone, Spoiler, Stripe }

    /// <summary>Shape and colours of one car: body length and height, cabin length, its shift toward the back, its height.</summary>
    public sealed record Style(string Name, uint Body, uint Cabin, float Length, float BodyH, float CabinL, float CabinBack, float CabinH, Extra Extra = Extra.None, float Width = 1.2f);

    /// <summary>
    /// CabinBack is subtracted from z, so a negative value moves the cabin forward: the orange
    /// truck's -0.75 puts it at z = 0.75.
    /// </summary>
    public static readonly Style[] Styles =
    [
        new("red sedan", 0xE8413C, 0xBFE6FF, 2.2f, 0.45f, 1.1f, 0.15f, 0.42f),
        new("blue hatch", 0x2F7DE1, 0xBFE6FF, 1.9f, 0.48f, 1.0f, 0.25f, 0.45f),
        new("yellow taxi", 0xFFC928, 0xBFE6FF, 2.2f, 0.45f, 1.1f, 0.1f, 0.42f, Extra.TaxiSign),
        new("green van", 0x3DBE5A, 0xBFE6FF, 2.3f, 0.5f, 1.7f, 0.2f, 0.6f),
        new("orange truck", 0xFF8A1F, 0xBFE6FF, 2.5f, 0.5f, 0.8f, -0.75f, 0.5f),
        new("purple sports", 0x9B4DE0, 0x222A44, 2.3f, 0.35f, 0.9f, 0.2f, 0.32f, Extra.Spoiler),
        new("pink bubble", 0xFF7BC0, 0xBFE6FF, 1.6f, 0.5f, 0.9f, 0.05f, 0.5f, Extra.None, 1.1f),
        new("sky bus", 0x33C4E8, 0xFFFFFF, 2.9f, 0.6f, 2.5f, 0.1f, 0.55f, Extra.Stripe, 1.25f),
        new("fire engine", 0xE02020, 0xBFE6FF, 2.8f, 0.55f, 0.9f, -0.8f, 0.5f, Extra.Ladder),
        new("ambulance", 0xF8F8F8, 0xBFE6FF, 2.4f, 0.55f, 1.6f, 0.2f, 0.55f, Extra.Cross),
        new("lime jeep", 0x9BDB2C, 0x37474F, 2.0f, 0.55f, 0.9f, 0.3f, 0.4f, Extra.None, 1.25f),
        new("teal wagon", 0x19A89A, 0xBFE6FF, 2.4f, 0.45f, 1.5f, 0.3f, 0.42f),
        new("ice cream", 0xFFF1C9, 0xFF9EC7, 2.3f, 0.55f, 1.5f, 0.2f, 0.6f, Extra.Cone),
        new("navy racer", 0x2A3D8F, 0xFFD23F, 2.3f, 0.32f, 0.6f, 0.3f, 0.3f, Extra.Stripe),
        new("brown pickup", 0xA0643C, 0xBFE6FF, 2.4f, 0.48f, 0.9f, -0.5f, 0.45f),
        new("mint mini", 0x7FE3C3, 0xBFE6FF, 1.7f, 0.48f, 0.95f, 0.1f, 0.45f, Extra.None, 1.1f),
        new("police car", 0xF5F5F5, 0x1E2A44, 2.3f, 0.45f, 1.1f, 0.15f, 0.42f, Extra.Lamp),
        new("golden star", 0xFFCF33, 0xFFF6C8, 2.3f, 0.45f, 1.0f, 0.15f, 0.45f, Extra.Star),
    ];

    private static readonly Color Tyre = Color.Hex(0x2B2B33);
    private static readonly Color Hub = Color.Hex(0xD8D8E0);
    private static readonly Color HeadLamp = Color.Hex(0xFFF4A8);
    private static readonly Color TailLamp = Color.Hex(0xFF3B3B);
    private static readonly Color Bumper = Color.Hex(0x55555F);

    /// <summary>
    /// Also the height of the axles, so the tyres just touch y = 0; raising it lifts the body and
    /// all that is stacked on it.
    /// </summary>
    public const float WheelR = 0.3f;

    /// <summary>The car's mesh, built once per style.</summary>
    public static Mesh Build(Style s)
    {
        // A new builder and a new mesh for each call: nothing is cached here, so a caller that
        // needs the car again should keep the result.
        var b = new ToyMeshBuilder();
        var body = Color.Hex(s.Body);
        var hl = s.Length * 0.5f;
        // For the red sedan the body runs from 0.35 to 0.80 and the cabin from there to 1.22, the
        // height passed on as roofY.
        var bodyY = WheelR + 0.05f;
        b.Box(new Vector3(0, bodyY + s.BodyH * 0.5f, 0), new Vector3(s.Width, s.BodyH, s.Length), body);
        var cabinZ = -s.CabinBack;
        var cabinBase = bodyY + s.BodyH;
        // The last colour is the top face's, so the roof matches the body while the cabin colour
        // shows on the sides.
        b.Box(new Vector3(0, cabinBase + s.CabinH * 0.5f, cabinZ), new Vector3(s.Width * 0.86f, s.CabinH, s.CabinL), Color.Hex(s.Cabin), body);
        Wheels(b, s, hl, bodyY);
        Lamps(b, s, hl, bodyY);
        AddExtra(b, s, cabinBase + s.CabinH, cabinZ, hl, bodyY, body);
        return b.Build("car " + s.Name);
    }

    private static void Wheels(ToyMeshBuilder b, Style s, float hl, float bodyY)
    {
        // The axles sit 0.45 in from each end. With a radius of 0.3, front and rear tyres stay
        // apart only while the length is above 1.5; the 1.6 long pink bubble leaves a gap of 0.1.
        var wz = hl - 0.45f;
        var wx = s.Width * 0.5f;
        foreach (var x in (ReadOnlySpan<float>)[-wx, wx])
            foreach (var z in (ReadOnlySpan<float>)[-wz, wz])
            {
                b.CylinderX(new Vector3(x, WheelR, z), WheelR, 0.22f, Tyre, Tyre);
                // The tyre ends 0.11 out from its centre and the hub plate 0.125, so the plate
                // stands 0.015 proud; the sign of x puts it on the outer side of both left and
                // right wheels.
                b.Box(new Vector3(x + MathF.Sign(x) * 0.115f, WheelR, z), new Vector3(0.02f, 0.26f, 0.26f), Hub);
            }
        // Sunk 0.01 into the body so that no gap shows, with 0.07 sticking out.
        b.Box(new Vector3(0, bodyY + 0.05f, hl + 0.03f), new Vector3(s.Width * 0.9f, 0.12f, 0.08f), Bumper);
        b.Box(new Vector3(0, bodyY + 0.05f, -hl - 0.03f), new Vector3(s.Width * 0.9f, 0.12f, 0.08f), Bumper);
    }

    private static void Lamps(ToyMeshBuilder b, Style s, float hl, float bodyY)
    {
        // High enough to clear the bumper, whose top is at 0.46: on the navy racer, with the
        // lowest body (0.32), y is 0.542 and the headlamp's lower edge 0.462.
        var y = bodyY + s.BodyH * 0.6f;
        foreach (var x in (ReadOnlySpan<float>)[-s.Width * 0.32f, s.Width * 0.32f])
        {
            b.Box(new Vector3(x, y, hl + 0.02f), new Vector3(0.26f, 0.16f, 0.06f), HeadLamp);
            b.Box(new Vector3(x, y, -hl - 0.02f), new Vector3(0.22f, 0.12f, 0.06f), TailLamp);
        }
    }

    private static void AddExtra(ToyMeshBuilder b, Style s, float roofY, float cabinZ, float hl, float bodyY, Color body)
    {
        switch (s.Extra)
        {
            case Extra.TaxiSign:
                b.Box(new Vector3(0, roofY + 0.1f, cabinZ), new Vector3(0.5f, 0.2f, 0.25f), Color.Hex(0xFF5A1F));
                break;
            case Extra.Lamp:
                b.Box(new Vector3(-0.17f, roofY + 0.1f, cabinZ), new Vector3(0.3f, 0.2f, 0.3f), Color.Hex(0x2E6BFF));
                b.Box(new Vector3(0.17f, roofY + 0.1f, cabinZ), new Vector3(0.3f, 0.2f, 0.3f), Color.Hex(0xFF2E2E));
                // A band through the whole body, 0.01 wider on each side, so only its outer faces
                // show and they don't share a plane with the body's sides.
                b.Box(new Vector3(0, bodyY + s.BodyH * 0.5f, 0), new Vector3(s.Width + 0.02f, s.BodyH * 0.35f, s.Length * 0.5f), Color.Hex(0x1E2A44));
                break;
            case Extra.Star:
                // The two lower points reach about 0.28 below the centre, which is 0.25 above the
                // roof, so they dip slightly into it and the star looks planted.
                Star(b, new Vector3(0, roofY + 0.25f, cabinZ), 0.35f, Color.Hex(0xFF4FA3));
                break;
            case Extra.Ladder:
                // On the fire engine this runs from z = -0.78 to 1.18, while the cabin starts at
                // 0.35, so the front part is hidden inside the cabin.
                b.Box(new Vector3(0, bodyY + s.BodyH + 0.12f, 0.2f), new Vector3(0.5f, 0.08f, s.Length * 0.7f), Color.Hex(0xDDDDDD));
                break;
            case Extra.Cross:
                b.Box(new Vector3(0, roofY + 0.01f, cabinZ), new Vector3(0.6f, 0.02f, 0.2f), Color.Hex(0xE02020));
                b.Box(new Vector3(0, roofY + 0.01f, cabinZ), new Vector3(0.2f, 0.02f, 0.6f), Color.Hex(0xE02020));
                break;
            case Extra.Cone:
                b.Cone(new Vector3(0, roofY, cabinZ), 0.22f, 0.5f, Color.Hex(0xE0A860));
                // The ball's underside is at roofY + 0.3, so it swallows the cone's tip at roofY +
                // 0.5.
                b.Ball(new Vector3(0, roofY + 0.55f, cabinZ), new Vector3(0.25f), Color.Hex(0xFF9EC7));
                break;
            case Extra.Spoiler:
                b.Box(new Vector3(0, bodyY + s.BodyH + 0.18f, -hl + 0.15f), new Vector3(s.Width, 0.06f, 0.3f), body);
                break;
            case Extra.Stripe:
                b.Box(new Vector3(0, bodyY + s.BodyH * 0.3f, 0), new Vector3(s.Width + 0.02f, 0.1f, s.Length * 0.9f), Color.White);
                break;
        }
    }

    /// <summary>
    /// Draws a flat five-pointed star in the plane x = c.X, so it is seen from the car's sides and
    /// is a mere edge from the front.
    /// </summary>
    private static void Star(ToyMeshBuilder b, Vector3 c, float r, Color color)
    {
        for (var i = 0; i < 5; i++)
        {
            var a0 = i * MathF.Tau / 5;
            var tip = c + new Vector3(0, MathF.Cos(a0) * r, MathF.Sin(a0) * r);
            // The notches lie 0.63 radians, about half of the 72 degree step, to either side of
            // the tip and at 0.4 of its radius, so neighbouring points meet there.
            var l = c + new Vector3(0, MathF.Cos(a0 - 0.63f) * r * 0.4f, MathF.Sin(a0 - 0.63f) * r * 0.4f);
            var rr = c + new Vector3(0, MathF.Cos(a0 + 0.63f) * r * 0.4f, MathF.Sin(a0 + 0.63f) * r * 0.4f);
            b.Tri(c, l, tip, color, Vector3.UnitX);
            b.Tri(c, tip, rr, color, Vector3.UnitX);
            // The same two triangles with the opposite hint, which gives the sheet a front face on
            // both sides.
            b.Tri(c, l, tip, color, -Vector3.UnitX);
            b.Tri(c, tip, rr, color, -Vector3.UnitX);
        }
    }
}
