/*
 * Numbers four camera offset choices explicitly, from 0 to 3.
 */
namespace ManeDash.Game.Cameras;

public enum CameraOffsetMode
{
    CAMERA_OFFSET_1 = 0,
    CAMERA_OFFSET_2 = 1,
    SWING_CAMERA_OFFSET = 2,
    FEVER_CAMERA_OFFSET = 3,
}
