/// <summary>The loading screen: fills its bar for half a second of game time, then starts the game.</summary>
public sealed class LoadingPanelController : Component
{
    public GameObject? objectImageProgress;

    private readonly float countSecondToLoad = 0.5f;
    private float secondLoadingRemain;

    public float CountSecondToLoad => countSecondToLoad;

    /// <summary>Seconds counted so far (elapsed, despite the name).</summary>
    public float SecondLoadingRemain => secondLoadingRemain;

    protected override void Update()
    {
        secondLoadingRemain += Time.DeltaTime;
        if (secondLoadingRemain >= countSecondToLoad) LoadingComplete();
        if (objectImageProgress != null) objectImageProgress.Transform.LocalScale = new Vector3(secondLoadingRemain / countSecondToLoad, 1f, 1f);
    }

    public void LoadingComplete()
    {
        if (GameManager.instance != null) GameManager.instance.StartGame();
        else Log.Warning("[LoadingPanelController] Нет GameManager; игра не запущена.");
        GameObject.SetActive(false);
    }
}
