using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// Sends toy cars across the title background: each starts on a band just outside the view and
/// aims at a point just inside the opposite edge.
/// </summary>
public sealed class BackAnimation : Component
{
    public Camera? cam;
    public Prefab[] Cars = [];
    // spawn band: view edges pushed 2 units out
    public float xmin, xmax, zmin, zmax;
    // aim band: view edges pulled 2 units in
    public float xmin2, xmax2, zmin2, zmax2;
    // seconds since the last car, and the pause before the next
    public float tm;
    public float tmend;
    public Vector2 scrMin, scrMax;
    public SceneObject? go;
    public Vector3 st;
    public Vector3 vec;
    private bool _firstViewSeen;
    private int _screenVersion = -1;

    public override void Start()
    {
        Measure();
        tm = 0;
        tmend = _firstViewSeen ? 0 : 10;
    }

    /// <summary>The next background car comes at once.</summary>
    public void FirstView()
    {
        _firstViewSeen = true;
        tmend = 0;
    }

    public override void Update()
    {
        // a resized window moves the view edges
        if (_screenVersion != Screen.Version) Measure();
        tm += Time.Dt;
        if (tm < tmend) return;
        tm = 0;
        tmend = Random.Range(0.1f, 1f) + 0.3f;
        if (Cars.Length == 0) return;
        go = Instantiate(Cars[Random.Range(0, Cars.Length)], Vector3.Zero, Quaternion.Identity);
        ChoosePath();
        go.Add<carmove>().setStart(st, vec, scrMin, scrMax);
    }

    private void Measure()
    {
        _screenVersion = Screen.Version;
        var s = cam?.OrthographicSize ?? 5f;
        var w = s * Screen.Width / Screen.Height;
        (xmin, xmax, zmin, zmax) = (-w - 2, w + 2, -s - 2, s + 2);
        (xmin2, xmax2, zmin2, zmax2) = (-w + 2, w - 2, -s + 2, s - 2);
        scrMin = new Vector2(xmin, zmin);
        scrMax = new Vector2(xmax, zmax);
    }

    private void ChoosePath()
    {
        Vector3 aim;
        switch (Random.Range(0, 4))
        {
            case 0:
                st = new Vector3(Random.Range(xmin, xmax), 1, zmax);
                aim = new Vector3(Random.Range(xmin2, xmax2), 1, zmin);
                break;
            case 1:
                st = new Vector3(Random.Range(xmin, xmax), 1, zmin);
                aim = new Vector3(Random.Range(xmin2, xmax2), 1, zmax);
                break;
            case 2:
                st = new Vector3(xmin, 1, Random.Range(zmin, zmax));
                aim = new Vector3(xmax, 1, Random.Range(zmin2, zmax2));
                break;
            default:
                st = new Vector3(xmax, 1, Random.Range(zmin, zmax));
                aim = new Vector3(xmin, 1, Random.Range(zmin2, zmax2));
                break;
        }
        vec = Vector3.Normalize(aim - st);
    }
}
