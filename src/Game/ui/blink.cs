using ToyDrive.Engine;

namespace ToyDrive.Game;

// the game's own lower-case class name
#pragma warning disable CS8981

/// <summary>Blinks its object: drawn 0.666 s, hidden 0.333 s. The object stays active throughout; only drawing stops.</summary>
public sealed class blink : Component
{
    public bool isBlink;
    // currently drawn
    public bool blinkOn;
    // seconds in the current phase
    public float tm;

    public override void Awake()
    {
        isBlink = false;
        tm = 0;
        SetDrawn(false);
    }

    public void set(bool on)
    {
        if (on)
        {
            blinkOn = true;
            tm = 0;
            SetDrawn(true);
        }
        else SetDrawn(false);
        isBlink = on;
    }

    public override void Update()
    {
        if (!isBlink) return;
        tm += Time.Dt;
        if (blinkOn ? tm >= 0.666f : tm >= 0.333f)
        {
            blinkOn = !blinkOn;
            tm = 0;
            SetDrawn(blinkOn);
        }
    }

    private void SetDrawn(bool drawn)
    {
        if (!drawn) blinkOn = false;
        foreach (var c in Object.Components)
            if (c is CanvasWidget w) w.Shown = drawn;
            else if (c is MeshView m) m.Enabled = drawn;
    }
}
