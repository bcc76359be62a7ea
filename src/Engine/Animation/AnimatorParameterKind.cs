/*
 * Lists the four value kinds an animator parameter can have.
 */
namespace Hoofbeat.Engine.Animation;

public enum AnimatorParameterKind
{
    Integer,
    Float,
    Bool,
    Trigger,
}
