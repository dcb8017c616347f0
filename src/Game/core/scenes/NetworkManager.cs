using Fuzzo.Core.Singletons;
using Fuzzo.Core.UI;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.Core.Scenes;

/// <summary>The blocking "no connection" panel of the splash, with its retry button.</summary>
public sealed class NetworkManager : SceneSingleton<NetworkManager>
{
    public GameObject? panel;
    public Button? retryButton;
    public AnimUIManager? animManager;
    public bool isClosing;

    protected override void Start()
    {
        retryButton?.AddListener(RetryButtonClick);
    }

    public void ShowPanel()
    {
        isClosing = false;
        panel?.SetActive(true);
    }

    public void RetryButtonClick()
    {
        if (isClosing) return;
        isClosing = true;
        if (animManager == null || !animManager.IsActiveAndEnabled) { CloseAnimEvent(); return; }
        animManager.OnClose += CloseAnimEvent;
        animManager.CloseAnim();
    }

    public void CloseAnimEvent()
    {
        if (animManager != null) animManager.OnClose -= CloseAnimEvent;
        isClosing = false;
        panel?.SetActive(false);
        if (SplashSceneManager.Exists()) SplashSceneManager.Instance.CheckRetry();
    }
}
