/// <summary>
/// Brings one food resource back: counts the time it has been switched off and, once the respawn time has
/// passed, switches it on and has it refill and grow back in.
/// </summary>
public class SpawnPointResource : Component
{
    public ResourceObject? resourceObject;
    public float timeToRespawn = 20f;
    private float timeElapsedInactive;
    private bool isResourceObjectActive = true;

    internal float TimeElapsedInactive => timeElapsedInactive;

    protected override void Start()
    {
        SpawnPointChecks.Check(this, resourceObject, "food");
        timeToRespawn = SpawnPointChecks.RespawnTime(this, timeToRespawn, 20f);
    }

    protected override void Update()
    {
        if (resourceObject == null || resourceObject.IsDestroyed) return;
        if (resourceObject.GameObject.ActiveSelf)
        {
            isResourceObjectActive = true;
            return;
        }
        if (isResourceObjectActive)
        {
            isResourceObjectActive = false;
            timeElapsedInactive = 0f;
        }
        if (timeElapsedInactive >= timeToRespawn) ActivateResourceObject();
        timeElapsedInactive += Time.DeltaTime;
    }

    private void ActivateResourceObject()
    {
        isResourceObjectActive = true;
        resourceObject!.GameObject.SetActive(true);
        resourceObject.RespawnObject();
    }
}
