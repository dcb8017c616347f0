using Fuzzo.Core.Singletons;
using Fuzzo.Core.UI;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.Core.Scenes;

/// <summary>
/// The "no connection" panel of the splash: retry checks the network again; the game is single-player, so the
/// player may also go on offline (ads and the network clock then take their offline paths).
/// </summary>
public sealed class NetworkManager : SceneSingleton<NetworkManager>
{
    public GameObject? panel;
    public Button? retryButton;
    public Button? offlineButton;
    public AnimUIManager? animManager;
    public bool isClosing;
    private bool _goOffline;

    protected override void Start()
    {
        retryButton?.AddListener(RetryButtonClick);
        offlineButton?.AddListener(PlayOfflineClick);
    }

    public void ShowPanel()
    {
        isClosing = false;
        panel?.SetActive(true);
    }

    public void RetryButtonClick() => Close(offline: false);

    /// <summary>Closes the panel and starts the game without a network.</summary>
    public void PlayOfflineClick() => Close(offline: true);

    private void Close(bool offline)
    {
        if (isClosing) return;
        isClosing = true;
        _goOffline = offline;
        if (animManager == null || !animManager.IsActiveAndEnabled) { CloseAnimEvent(); return; }
        animManager.OnClose += CloseAnimEvent;
        animManager.CloseAnim();
    }

    public void CloseAnimEvent()
    {
        if (animManager != null) animManager.OnClose -= CloseAnimEvent;
        isClosing = false;
        panel?.SetActive(false);
        if (!SplashSceneManager.Exists()) return;
        if (_goOffline) SplashSceneManager.Instance.ContinueOffline();
        else SplashSceneManager.Instance.CheckRetry();
    }
}
