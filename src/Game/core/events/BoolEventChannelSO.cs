/*
 * Binds the generic channel to bool; raising and the kept value are inherited.
 */
using Hoofbeat.Engine;

namespace VOVIZUZ.Events;

[CreateMenu("VOVIZUZ/Events/Bool Event Channel")]
public class BoolEventChannelSO : BaseEventChannelSO<bool> { }
