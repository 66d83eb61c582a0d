# Low Water begins: the mission's title, then the gauge, then the player takes over.
indicator MISSIONTITLE 0 0
wait 1.5s
indicator PLAYERGAUGE_OPEN 0 0
