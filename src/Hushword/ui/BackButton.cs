using Hushword.Engine;

namespace Hushword;

/// <summary>A screen's back behaviour: the back key and an optional on-screen button open a scene, or quit.</summary>
public sealed class BackButton : Component
{
    public bool isQuitOnBack { get; set; }

    public string scene { get; set; } = SceneManagerNorvo.MainScene;

    public Button? ButtonBack { get; set; }

    protected override void Start() => ButtonBack?.OnClick.AddListener(DoBack);

    protected override void Update()
    {
        if (Runtime.Input.BackPressed) DoBack();
    }

    public void DoBack()
    {
        if (isQuitOnBack) Util.CloseAppStatic();
        else SceneManagerNorvo.openSceneStatic(scene);
    }
}
