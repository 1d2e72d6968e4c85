public sealed partial class ThirdPersonController
{
    /// <summary>True while the player-input component reports the "KeyboardMouse" control scheme.</summary>
    public bool IsCurrentDeviceMouse =>
        _playerInput != null && _playerInput.CurrentControlScheme == ControlSchemes.KeyboardMouse;

    /// <summary>
    /// Mouse look is in degrees per frame; touch look is a rate, scaled by the time step, so it stands still
    /// while the game is paused.
    /// </summary>
    private void CameraRotation()
    {
        if (_input == null || CameraTarget == null) return;
        var look = _input.look;
        if (look.LengthSquared() >= _threshold && !LockCameraPosition)
        {
            float deltaTimeMultiplier = IsCurrentDeviceMouse ? 1.0f : Time.DeltaTime;
            float yaw = _cameraTargetYaw + look.X * deltaTimeMultiplier * lookSensitivity;
            float pitch = _cameraTargetPitch + look.Y * deltaTimeMultiplier * lookSensitivity;
            // A broken sensitivity must not leave the camera at an angle it can never come back from.
            if (float.IsFinite(yaw) && float.IsFinite(pitch))
            {
                _cameraTargetYaw = yaw;
                _cameraTargetPitch = pitch;
            }
        }

        _cameraTargetYaw = ClampAngle(_cameraTargetYaw, float.MinValue, float.MaxValue);
        _cameraTargetPitch = ClampAngle(_cameraTargetPitch, BottomClamp, TopClamp);
        CameraTarget.Transform.Rotation = Mathf.Euler(_cameraTargetPitch + CameraAngleOverride, _cameraTargetYaw, 0.0f);
    }

    /// <summary>Brings the angle once into [-360, 360], then clamps it: 365 becomes 5, 725 only 365.</summary>
    public static float ClampAngle(float lfAngle, float lfMin, float lfMax)
    {
        if (lfAngle < -360f) lfAngle += 360f;
        if (lfAngle > 360f) lfAngle -= 360f;
        return Mathf.Clamp(lfAngle, lfMin, lfMax);
    }
}
