namespace Nestbound.App;

/// <summary>Turns a demo object about its vertical axis.</summary>
internal sealed class DemoSpin : Component
{
    private float angle;

    protected override void Update()
    {
        angle += 60f * Time.DeltaTime;
        Transform.LocalRotation = Mathf.Euler(0f, angle, 0f);
    }
}
