// Each journey learns which test it runs, to name the logs that a failed one keeps.
[assembly: Glimmerock.Journeys.NamesJourneys]
