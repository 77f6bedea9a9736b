using Hushword.Engine;

namespace Hushword;

/// <summary>
/// A screen's back behaviour: the back key and an optional on-screen button open a scene, or quit.
/// While a dialog or palette is open the back key is the dialog's, not the screen's.
/// </summary>
public sealed class BackButton : Component
{
    public bool isQuitOnBack { get; set; }

    public string scene { get; set; } = SceneManagerNorvo.MainScene;

    public Button? ButtonBack { get; set; }

    protected override void Start() => ButtonBack?.OnClick.AddListener(DoBack);

    protected override void Update()
    {
        if (Runtime.Input.BackPressed && !Runtime.Events.KeyTaken(Key.Escape) && Runtime.Events.IsReachable(GameObject)) DoBack();
    }

    public void DoBack()
    {
        if (isQuitOnBack) Util.CloseAppStatic();
        else SceneManagerNorvo.openSceneStatic(scene);
    }
}
