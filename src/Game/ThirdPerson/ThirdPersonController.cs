// Stub: the movement controller is built on its own branch; only the members the settings and the character use are here.
public class ThirdPersonController : Component
{
    public float MoveSpeed = 2.0f;
    public float SprintSpeed = 5.335f;
    public float JumpHeight = 1.2f;
    public float Gravity = -15.0f;
    public float lookSensitivity = 1.0f;

    public void SetAnimator(Animator? pAnimator) { }
}
