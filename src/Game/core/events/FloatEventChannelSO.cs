/*
 * Binds the generic channel to float; raising and the kept value are inherited.
 */
using Hoofbeat.Engine;

namespace VOVIZUZ.Events;

[CreateMenu("VOVIZUZ/Events/Float Event Channel")]
public class FloatEventChannelSO : BaseEventChannelSO<float> { }
