/*
 * Lists the play modes ModeManager can hold.
 */
namespace VOVIZUZ.LevelManagement;

public enum ModeType
{
    /// <summary>
    /// Being zero, this is also default(ModeType).
    /// </summary>
    Story = 0,
    Endless = 1,
}
