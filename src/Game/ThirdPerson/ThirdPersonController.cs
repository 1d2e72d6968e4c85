// Stub: the movement controller is built on its own branch; only the field the settings write is here.
public class ThirdPersonController : Component
{
    public float lookSensitivity = 1.0f;
}
