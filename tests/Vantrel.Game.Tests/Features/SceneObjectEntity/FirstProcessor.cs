/*
 * Gives tests a processor that is journalled and looked up as FirstProcessor.
 */
namespace Vantrel.Game.Tests.SceneObjectEntities;

public sealed class FirstProcessor(List<string> journal) : RecordingProcessor(journal);
