/*
 * Closes WiredEvent<T> over concrete types; the int, float, bool and string versions fill the
 * typed listeners' UET parameter.
 */
using System.Numerics;
using Hoofbeat.Engine;

namespace VOVIZUZ.Events;

public class IntWiredEvent : WiredEvent<int> { }

public class FloatWiredEvent : WiredEvent<float> { }

public class BoolWiredEvent : WiredEvent<bool> { }

public class StringWiredEvent : WiredEvent<string> { }

public class GameObjectWiredEvent : WiredEvent<SceneObject> { }

public class Vector3WiredEvent : WiredEvent<Vector3> { }
