using System.Numerics;
using Engine;

namespace Game;

/// <summary>The rig's moves: pan, zoom, pitch, the smoothing towards the targets and the bounds.</summary>
public sealed partial class TouchController
{
    public float dragDampingFactor = 7.5f;
    public float zoomDampingFactor = 2.5f;
    public float snapBackFactor = 0.25f;
    public float dragSensitivity = 1f;
    public float zoomSensitivity = 2f;
    public float dragReferenceHeight = 15f;
    public float minCameraRotation = 30f;
    public float maxCameraRotation = 60f;
    public float cameraDragSnapBackOffset = 2.5f;
    public float cameraZoomSnapBackOffset = 5f;
    public float cameraRotationSnapBackOffset = 15f;

    /// <summary>A wheel notch counts as a pinch step of this long: it moves the same whatever the frame rate.</summary>
    public float wheelNotchSeconds = 0.1f;

    /// <summary>Degrees of pitch per pixel of a right-button drag; dragging up looks down more steeply.</summary>
    public float pitchDegreesPerPixel = 0.25f;

    private const float HeightRange = 5f;

    private static Vector3 startRotation;
    private static Vector2 relativeScreenScale;
    private static Vector2 middleScreenPoint;

    private Vector3 cameraTargetPosition;
    private float cameraTargetRotation = 45f;
    private float minCameraHeight = 10f;
    private float maxCameraHeight = 20f;
    private float rotationMinDistanceFactor;
    private float rotationMaxDistanceFactor;
    private Vector2 rigMin = new(0f, 0f);
    private Vector2 rigMax = new(20f, 30f);

    /// <summary>Where the rig is being smoothed to.</summary>
    public Vector3 CameraTargetPosition => cameraTargetPosition;

    /// <summary>The pitch being smoothed to, in degrees.</summary>
    public float CameraTargetRotation => cameraTargetRotation;

    /// <summary>The rig's x and z range: the ground bounds moved by the rig's offset from the centre of its view.</summary>
    public (Vector2 Min, Vector2 Max) RigBounds => (rigMin, rigMax);

    public (float Min, float Max) HeightBounds => (minCameraHeight, maxCameraHeight);

    private Camera? RigCamera => cachedCamera.IsAlive() ? cachedCamera : cachedCamera = GetComponent<Camera>() ?? Camera.main;

    private Transform CameraTransform => RigCamera?.Transform ?? transform;

    /// <summary>Pans the rig towards the screen point as a drag does (the swap skill pans so while a finger drags).</summary>
    public static void MoveCamera(Vector2 screenPoint)
    {
        if (RegisteredInstance is not { } controller)
            return;
        controller.moving = true;
        controller.DragCamera(screenPoint);
    }

    // The level places the rig; the ground bounds are for the point the view is centred on, so the
    // rig's own bounds are theirs moved by its offset from that point.
    private void SetUpRig()
    {
        middleScreenPoint = new Vector2(Screen.width * 0.5f, Screen.height * 0.5f);
        relativeScreenScale = new Vector2(1f / Math.Max(Screen.width, 1), 1f / Math.Max(Screen.height, 1));
        var rig = transform.Position;
        var offset = OffsetFromViewCentre(rig);
        rigMin = boundsMin + offset;
        rigMax = boundsMax + offset;
        cameraTargetPosition = rig;
        CameraStartPosition = rig;
        startRotation = CameraTransform.EulerAngles;
        cameraTargetRotation = StartPitch;
        minCameraHeight = rig.Y - HeightRange;
        maxCameraHeight = rig.Y + HeightRange;
        rotationMinDistanceFactor = (StartPitch - minCameraRotation) / HeightRange;
        rotationMaxDistanceFactor = (maxCameraRotation - StartPitch) / HeightRange;
    }

    private static float StartPitch => SignedDegrees(startRotation.X);

    private Vector2 OffsetFromViewCentre(Vector3 rig)
    {
        var view = CameraTransform;
        var forward = view.Forward;
        if (forward.Y >= -1e-4f)
            return Vector2.Zero;
        var centre = view.Position + forward * (-view.Position.Y / forward.Y);
        return new Vector2(rig.X - centre.X, rig.Z - centre.Z);
    }

    private void DragCamera(Vector2 position)
    {
        if (!moving)
        {
            if (onPressMode != Mode.World || Vector2.Distance(touchDownPosition, position) <= beginSwipeDistance)
            {
                RaiseCameraChanged();
                return;
            }
            moving = true;
        }
        // The pan is a speed over the frame; a paused frame has none, and dividing by it would give infinities.
        var frameTime = Time.deltaTime;
        if (frameTime <= 0f)
            return;
        var rig = transform.Position;
        var v = (lastPosition - position) * dragSensitivity * (rig.Y / dragReferenceHeight) / frameTime * relativeScreenScale;
        var turned = Vector3.Transform(new Vector3(v.X, 0f, v.Y), Rotations.FromEuler(0f, CameraTransform.EulerAngles.Y, 0f));
        cameraTargetPosition = new Vector3(rig.X + turned.X, rig.Y, rig.Z + turned.Z);
        ConstrainToBounds();
        RaiseCameraChanged();
    }

    private void CheckForPinch()
    {
        if (currentMode != Mode.World || !Gestures.IsPinching || Time.deltaTime <= 0f)
            return;
        ZoomCamera(-Gestures.PinchDelta * zoomSensitivity / wheelNotchSeconds, Gestures.PinchCenter);
    }

    private void CheckForPitch()
    {
        if (currentMode != Mode.World || !Gestures.IsPitching || Gestures.PitchDelta == 0f)
            return;
        cameraTargetRotation += Gestures.PitchDelta * pitchDegreesPerPixel;
        ConstrainToBounds();
        RaiseCameraChanged();
    }

    // Moves the target along the line from the ground point under the pointer to the rig, so that
    // point stays under the pointer; a positive delta moves away from it. Successive wheel notches add up.
    private void ZoomCamera(float delta, Vector2 screenPoint)
    {
        if (RaycastScene(FieldMask, screenPoint) is not { } hit)
            return;
        var rig = transform.Position;
        var centreDistance = GetDistanceToCameraMiddlePointOnLocation(rig);
        var hitDistance = Vector3.Distance(hit.point, rig);
        if (centreDistance <= 0f || hitDistance <= 0f)
            return;
        var away = (rig - hit.point) / hitDistance;
        var previousHeight = cameraTargetPosition.Y;
        cameraTargetPosition += away * (delta * hitDistance / centreDistance);
        // A pitch set by hand keeps its difference from the pitch the height gives.
        cameraTargetRotation += PitchForHeight(cameraTargetPosition.Y) - PitchForHeight(previousHeight);
        ConstrainToBounds();
        RaiseCameraChanged();
    }

    private static float GetDistanceToCameraMiddlePointOnLocation(Vector3 rig) =>
        RaycastScene(FieldMask, middleScreenPoint) is { } hit ? Vector3.Distance(hit.point, rig) : 0f;

    private float PitchForHeight(float height)
    {
        var startHeight = CameraStartPosition.Y;
        if (height > startHeight)
            return StartPitch + rotationMaxDistanceFactor * (height - startHeight);
        if (height < startHeight)
            return StartPitch - rotationMinDistanceFactor * (startHeight - height);
        return StartPitch;
    }

    private void SmoothTowardsTargets()
    {
        // A paused frame moves nothing, and writing the pitch back unchanged would still round it.
        var dt = Time.deltaTime;
        if (dt <= 0f)
            return;
        var rig = transform;
        var position = rig.Position;
        if (position.X != cameraTargetPosition.X || position.Z != cameraTargetPosition.Z)
        {
            position = Vector3.Lerp(position, new Vector3(cameraTargetPosition.X, position.Y, cameraTargetPosition.Z), Math.Clamp(dragDampingFactor * dt, 0f, 1f));
            rig.Position = position;
            RaiseCameraChanged();
        }
        if (position.Y != cameraTargetPosition.Y)
        {
            position.Y += (cameraTargetPosition.Y - position.Y) * Math.Clamp(zoomDampingFactor * dt, 0f, 1f);
            rig.Position = position;
            RaiseCameraChanged();
        }
        var view = CameraTransform;
        var angles = view.EulerAngles;
        var pitch = SignedDegrees(angles.X);
        if (pitch != cameraTargetRotation)
        {
            var turn = SignedDegrees(cameraTargetRotation - pitch);
            view.EulerAngles = angles with { X = pitch + turn * Math.Clamp(zoomDampingFactor * dt, 0f, 1f) };
            RaiseCameraChanged();
        }
    }

    private void ConstrainToBounds()
    {
        cameraTargetPosition.X = Limit(cameraTargetPosition.X, rigMin.X, rigMax.X, cameraDragSnapBackOffset);
        cameraTargetPosition.Z = Limit(cameraTargetPosition.Z, rigMin.Y, rigMax.Y, cameraDragSnapBackOffset);
        cameraTargetPosition.Y = Limit(cameraTargetPosition.Y, minCameraHeight, maxCameraHeight, cameraZoomSnapBackOffset);
        cameraTargetRotation = Limit(cameraTargetRotation, minCameraRotation, maxCameraRotation, cameraRotationSnapBackOffset);
    }

    // Once a frame, whatever its length: each target outside its range comes back by a share of the excess.
    private void CorrectCameraPositionAndRotation()
    {
        cameraTargetPosition.X = SnapBack(cameraTargetPosition.X, rigMin.X, rigMax.X);
        cameraTargetPosition.Z = SnapBack(cameraTargetPosition.Z, rigMin.Y, rigMax.Y);
        cameraTargetPosition.Y = SnapBack(cameraTargetPosition.Y, minCameraHeight, maxCameraHeight);
        cameraTargetRotation = SnapBack(cameraTargetRotation, minCameraRotation, maxCameraRotation);
    }

    private static float Limit(float value, float min, float max, float overshoot) =>
        value < min ? MathF.Max(min - overshoot, value) : value > max ? MathF.Min(max + overshoot, value) : value;

    private float SnapBack(float value, float min, float max) =>
        value < min ? value + (min - value) * snapBackFactor : value > max ? value - (value - max) * snapBackFactor : value;

    private static float SignedDegrees(float degrees)
    {
        degrees %= 360f;
        return degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;
    }
}
