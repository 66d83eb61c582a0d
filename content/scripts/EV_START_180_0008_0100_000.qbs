# The deep survey's tier 0 in field_008_100: waves 1 to 20, then the checkpoint.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator MISSIONTITLE 0 0
wait 1.5s
indicator PLAYERGAUGE_OPEN 0 0
extra_open 5 "" ""
caption 999 "This is the deep survey, Warden. They'll keep coming. Hold as long as you can; every twenty, you can pull out."
wait 2s
set_chara_control on
wait 1.5s
wait_caption_voice
# Wave 1: 1 enemy001a, 1 enemy002a, 0 enemy003a, at most 2 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy001a" "enemy002a" "enemy003a" 1 1 0 2
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 2: 1 enemy002a, 1 enemy003a, 0 enemy001b, at most 2 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy002a" "enemy003a" "enemy001b" 1 1 0 2
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 3: 1 enemy003a, 1 enemy001b, 0 enemy002b, at most 2 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy003a" "enemy001b" "enemy002b" 1 1 0 2
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 4: 1 enemy001b, 1 enemy002b, 1 enemy003b, at most 2 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy001b" "enemy002b" "enemy003b" 1 1 1 2
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 5: 1 enemy002b, 1 enemy003b, 0 enemy001a, at most 2 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy002b" "enemy003b" "enemy001a" 1 1 0 2
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 6: 1 enemy003b, 1 enemy001a, 0 enemy002a, at most 2 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy003b" "enemy001a" "enemy002a" 1 1 0 2
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 7: 1 enemy001a, 1 enemy002a, 0 enemy003a, at most 2 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy001a" "enemy002a" "enemy003a" 1 1 0 2
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 8: 1 enemy002a, 1 enemy003a, 1 enemy001b, at most 2 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy002a" "enemy003a" "enemy001b" 1 1 1 2
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 9: 1 enemy003a, 1 enemy001b, 0 enemy002b, at most 2 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy003a" "enemy001b" "enemy002b" 1 1 0 2
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 10: 1 enemy001b, 1 enemy002b, 0 enemy003b, at most 2 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy001b" "enemy002b" "enemy003b" 1 1 0 2
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 11: 1 enemy002b, 1 enemy003b, 0 enemy001a, at most 2 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy002b" "enemy003b" "enemy001a" 1 1 0 2
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 12: 1 enemy003b, 1 enemy001a, 1 enemy002a, at most 2 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy003b" "enemy001a" "enemy002a" 1 1 1 2
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 13: 1 enemy001a, 1 enemy002a, 0 enemy003a, at most 2 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy001a" "enemy002a" "enemy003a" 1 1 0 2
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 14: 1 enemy002a, 1 enemy003a, 0 enemy001b, at most 2 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy002a" "enemy003a" "enemy001b" 1 1 0 2
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 15: 1 enemy003a, 1 enemy001b, 0 enemy002b, at most 2 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy003a" "enemy001b" "enemy002b" 1 1 0 2
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 16: 1 enemy001b, 1 enemy002b, 1 enemy003b, at most 2 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy001b" "enemy002b" "enemy003b" 1 1 1 2
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 17: 1 enemy002b, 1 enemy003b, 0 enemy001a, at most 2 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy002b" "enemy003b" "enemy001a" 1 1 0 2
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 18: 1 enemy003b, 1 enemy001a, 0 enemy002a, at most 2 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy003b" "enemy001a" "enemy002a" 1 1 0 2
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 19: 1 enemy001a, 1 enemy002a, 0 enemy003a, at most 2 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy001a" "enemy002a" "enemy003a" 1 1 0 2
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 20: 1 enemy002a, 1 enemy003a, 1 enemy001b, at most 2 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy002a" "enemy003a" "enemy001b" 1 1 1 2
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Every twenty waves the survey stops and asks whether the Warden carries on.
set_chara_control off
check_end_content
field_change "field_001_100"
