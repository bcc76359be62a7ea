/*
 * Binds the generic channel to int; raising and the kept value are inherited.
 */
using Hoofbeat.Engine;

namespace VOVIZUZ.Events;

[CreateMenu("VOVIZUZ/Events/Int Event Channel")]
public class IntEventChannelSO : BaseEventChannelSO<int> { }
