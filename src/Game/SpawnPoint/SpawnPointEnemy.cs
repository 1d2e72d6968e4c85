/// <summary>
/// Brings one hostile creature back: counts the time it has been switched off and, once the respawn time has
/// passed, switches it on and has it refill and grow back in.
/// </summary>
public class SpawnPointEnemy : Component
{
    public EnemyController? enemyController;
    public float timeToRespawn = 120f;
    private float timeElapsedInactive;
    private bool isEnemyObjectActive = true;

    internal float TimeElapsedInactive => timeElapsedInactive;

    protected override void Start()
    {
        SpawnPointChecks.Check(this, enemyController, "creature");
        timeToRespawn = SpawnPointChecks.RespawnTime(this, timeToRespawn, 120f);
    }

    protected override void Update()
    {
        if (enemyController == null || enemyController.IsDestroyed) return;
        if (enemyController.GameObject.ActiveSelf)
        {
            isEnemyObjectActive = true;
            return;
        }
        if (isEnemyObjectActive)
        {
            isEnemyObjectActive = false;
            timeElapsedInactive = 0f;
        }
        if (timeElapsedInactive >= timeToRespawn) ActivateEnemyObject();
        timeElapsedInactive += Time.DeltaTime;
    }

    private void ActivateEnemyObject()
    {
        isEnemyObjectActive = true;
        enemyController!.GameObject.SetActive(true);
        enemyController.RespawnEnemy();
    }
}
