# Pier Nine begins: the title, the squad's first word, then the player takes over.
indicator MISSIONTITLE 0 0
wait 1.5s
indicator PLAYERGAUGE_OPEN 0 0
caption 999 "Squad's with you this time. Let them draw the husks off you."
wait 3.5s
wait_caption_voice
