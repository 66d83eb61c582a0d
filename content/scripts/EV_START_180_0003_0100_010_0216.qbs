# The deep survey's tier 10 in field_003_100, begun at wave 216: to wave 220, then the checkpoint.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator MISSIONTITLE 0 0
wait 1.5s
indicator PLAYERGAUGE_OPEN 0 0
extra_open 5 "" ""
caption 999 "Slag floor again. They're bigger now."
wait 2s
set_chara_control on
wait 1.5s
wait_caption_voice
# Wave 216: 5 enemy007a, 3 enemy008a, 2 enemy006b, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy007a" "enemy008a" "enemy006b" 5 3 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 217: 5 enemy008a, 3 enemy006b, 1 enemy001b, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy008a" "enemy006b" "enemy001b" 5 3 1 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 218: 5 enemy006b, 3 enemy001b, 1 enemy002e, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy006b" "enemy001b" "enemy002e" 5 3 1 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 219: 5 enemy001b, 3 enemy002e, 1 enemy006a, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy001b" "enemy002e" "enemy006a" 5 3 1 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 220: 5 enemy002e, 3 enemy006a, 2 enemy007a, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy002e" "enemy006a" "enemy007a" 5 3 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Every twenty waves the survey stops and asks whether the Warden carries on.
set_chara_control off
check_end_content
field_change "field_005_100"
