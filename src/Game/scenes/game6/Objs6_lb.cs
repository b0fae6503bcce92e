using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// The laughing ball: kicked like a ball, then it laughs for 5 seconds, its face changing every
/// 0.2 seconds. Picture 0 of <see cref="img"/> is the calm face, the others the laughing ones.
/// </summary>
public class Objs6_lb : Objs6
{
    private const float PictureSeconds = 0.2f;
    private const float LaughSeconds = 5f;

    public bool isLaugh;
    public int LaughPos;
    public float LaughTime;
    public float LaughTime2;
    public List<Texture> img = new();

    /// <summary>The ball's picture: slot 0 of this view shows the face.</summary>
    public MeshView? face;

    /// <summary>Index of the picture on the ball now.</summary>
    public int Shown { get; private set; }

    public override void Init(gameInfo context)
    {
        base.Init(context);
        Show(0);
    }

    protected override void Kicked(Cars6 car)
    {
        ginfo?.snd?.PlaySoundG3(Sounds6.Laugh);
        // a kick while laughing starts the 5 seconds again
        isLaugh = true;
        LaughTime = 0;
        LaughTime2 = 0;
        LaughPos = 1;
    }

    public override void Update()
    {
        if (!isLaugh) return;
        LaughTime2 += Time.Dt;
        if (LaughTime2 < PictureSeconds) return;
        LaughTime += LaughTime2;
        LaughTime2 = 0;
        if (LaughTime < LaughSeconds)
        {
            LaughPos++;
            if (LaughPos >= img.Count) LaughPos = 1;
            Show(LaughPos);
            return;
        }
        Show(0);
        isLaugh = false;
    }

    private void Show(int n)
    {
        Shown = n;
        if (face is null || n < 0 || n >= img.Count || face.Materials.Length == 0) return;
        face.Materials[0].Texture = img[n];
    }
}
