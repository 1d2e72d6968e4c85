using System.Numerics;

namespace Nestbound.Engine;

/// <summary>How loud and how far left or right a placed sound is heard from the listener.</summary>
internal static class AudioPlacement
{
    /// <summary>
    /// Full volume within the near distance, then 1/distance down to the far distance, where fading stops;
    /// the pan is the side the sound is on. The spatial blend mixes both with an unplaced sound.
    /// </summary>
    public static void Place(Vector3 position, float spatialBlend, float minDistance, float maxDistance,
        Vector3 listenerPosition, Quaternion listenerRotation, out float attenuation, out float pan)
    {
        attenuation = 1f;
        pan = 0f;
        if (spatialBlend <= 0f) return;
        var offset = position - listenerPosition;
        float distance = offset.Length();
        float rolled = minDistance / Mathf.Clamp(distance, minDistance, maxDistance);
        attenuation = Mathf.Lerp(1f, rolled, spatialBlend);
        if (distance < 1e-4f) return;
        var right = Vector3.Transform(Vector3.UnitX, listenerRotation);
        pan = Mathf.Clamp(Vector3.Dot(offset / distance, right), -1f, 1f) * spatialBlend;
    }
}
