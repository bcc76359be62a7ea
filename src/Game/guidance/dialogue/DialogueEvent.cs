/*
 * Carries one Dialogue line from DialogueSystem to its wired listeners.
 */
using Hoofbeat.Engine;

namespace VOVIZUZ.DialogueSystem;

public class DialogueEvent : WiredEvent<Dialogue> { }
