/*
 * Gives RecordingProcessor a second distinct type, handing it the caller's journal.
 */
namespace Vantrel.Game.Tests.SceneObjectEntities;

public sealed class SecondProcessor(List<string> journal) : RecordingProcessor(journal);
