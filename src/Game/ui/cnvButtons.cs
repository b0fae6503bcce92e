using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// A canvas button: grows while pressed and calls a method of its target by name on press and on
/// release. With toggle pictures it steps to the next picture before each call and passes its index.
/// </summary>
public sealed class cnvButtons : Component, IPointerDownHandler, IPointerUpHandler
{
    public SceneObject? Call_PushBtn;
    public string MethodName = "";
    public string MethodNameEnd = "";
    public List<Texture> tgls = new();
    public float sizeUpX = 1.1f;
    public float sizeUpY = 1.1f;
    // a plain button passes 0 instead of calling with no argument
    public bool forceTglValueRetCall;
    public int tglPos;
    public CanvasElement? myImg;
    public CanvasElement? myRect;
    public Vector2 v2Size;

    public override void Awake()
    {
        myImg = Object.Get<CanvasElement>();
        myRect = myImg;
        if (myRect is not null) v2Size = myRect.Size;
        tglPos = 0;
    }

    public void OnPointerDown(PointerEvent e) => Push();
    public void OnPointerUp(PointerEvent e) => PushEnd();

    public void Push()
    {
        if (myRect is not null) myRect.Size = v2Size * new Vector2(sizeUpX, sizeUpY);
        CallTarget(MethodName);
    }

    public void PushEnd()
    {
        if (myRect is not null) myRect.Size = v2Size;
        CallTarget(MethodNameEnd);
    }

    private void CallTarget(string method)
    {
        if (string.IsNullOrEmpty(method)) return;
        if (tgls.Count > 0)
        {
            tglPos++;
            if (tglPos >= tgls.Count) tglPos = 0;
            if (myImg is not null) myImg.Picture = tgls[tglPos];
            Call_PushBtn?.Call(method, tglPos);
        }
        else if (forceTglValueRetCall) Call_PushBtn?.Call(method, 0);
        else Call_PushBtn?.Call(method);
    }
}
