using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

// the game's own lower-case class name
#pragma warning disable CS8981

/// <summary>A title-background car: drives straight across and removes itself once past the band around the view.</summary>
public sealed class carmove : Component
{
    public Vector3 next;
    public Vector3 pos;
    // units per second
    public float speed;
    // removal box in x (X) and z (Y)
    public Vector2 scrMin;
    public Vector2 scrMax;
    private bool _moving;

    public void setStart(Vector3 start, Vector3 next, Vector2 scrMin, Vector2 scrMax)
    {
        this.next = next;
        this.scrMin = scrMin;
        this.scrMax = scrMax;
        pos = start;
        speed = Random.Range(1f, 4f);
        Place();
        _moving = true;
    }

    public override void Update()
    {
        if (!_moving) return;
        pos += next * speed * Time.Dt;
        if (pos.X < scrMin.X || pos.X > scrMax.X || pos.Z < scrMin.Y || pos.Z > scrMax.Y)
        {
            _moving = false;
            Destroy(Object);
            return;
        }
        Place();
    }

    private void Place()
    {
        Transform.Position = pos;
        Transform.Rotation = Angles.LookRotation(next);
    }
}
