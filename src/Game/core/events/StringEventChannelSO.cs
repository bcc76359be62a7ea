/*
 * Binds the generic channel to string; raising and the kept value are inherited.
 */
using Hoofbeat.Engine;

namespace VOVIZUZ.Events;

[CreateMenu("VOVIZUZ/Events/String Event Channel")]
public class StringEventChannelSO : BaseEventChannelSO<string> { }
