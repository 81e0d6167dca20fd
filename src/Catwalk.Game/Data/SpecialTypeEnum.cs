namespace Catwalk.Game.Data;

/// <summary>Special type of a level and its characters; picks the deliverer and the face rule.</summary>
public enum SpecialTypeEnum
{
    none = 0,
    girl = 1,
    cameraMan = 2,
    cameraWoman = 3,
}
